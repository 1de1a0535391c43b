/*
 * Keeps the run's root objects and, sorted by execution order, the components that have frame
 * hooks. Track files a component by whether it is running, and RunFirstFrames and RunFrameHooks
 * walk copies in one shared snapshot, so a hook may change the lists but must not start another
 * such walk. Doomed objects wait in a queue until DestroyDoomed runs.
 */
namespace Engine.Scenes;

/// <summary>All objects of a run, and the lists that the frame loop walks to call their hooks.</summary>
public sealed class World
{
    private readonly List<SceneObject> roots = [];
    private readonly List<SceneComponent> awaitingFirstFrame = [];
    private readonly List<SceneComponent> everyFrame = [];
    private readonly List<SceneComponent> everyLateFrame = [];
    private readonly List<SceneComponent> snapshot = [];
    private readonly Queue<SceneObject> doomed = [];

    public static World Current => PerRun<World>.Value;

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>The first matching component in the loaded scene or on an object kept across scenes.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in Current.roots)
        {
            // An inactive root is skipped with all beneath it, unless inactive ones are asked for.
            if (includeInactive || root.IsActive)
                root.Collect(found, includeInactive);
        }
        return found;
    }

    internal static void Broadcast(Hook hook)
    {
        // FindAll fills a list of its own, so a hook may add or remove roots during this walk.
        foreach (var component in FindAll<SceneComponent>(includeInactive: true).OrderBy(each => each.ExecutionOrder))
            component.Notify(hook);
    }

    internal void SetRoot(SceneObject sceneObject, bool isRoot)
    {
        if (isRoot)
            roots.Add(sceneObject);
        else
            roots.Remove(sceneObject);
    }

    internal void Doom(SceneObject sceneObject) => doomed.Enqueue(sceneObject);

    internal void Track(SceneComponent component, bool needsFirstFrame)
    {
        var (frame, lateFrame) = component.FrameHooks;
        if (needsFirstFrame && component.IsRunning)
            Insert(awaitingFirstFrame, component);
        if (frame)
            Follow(everyFrame, component);
        if (lateFrame)
            Follow(everyLateFrame, component);
    }

    /// <summary>Also serves the components that these hooks bring into being.</summary>
    internal void RunFirstFrames()
    {
        // Components tracked by these hooks land in the emptied list, so the loop goes round until
        // none is left.
        while (awaitingFirstFrame.Count > 0)
        {
            snapshot.AddRange(awaitingFirstFrame);
            awaitingFirstFrame.Clear();
            foreach (var component in snapshot)
                component.RunFirstFrame();
            snapshot.Clear();
        }
    }

    internal void RunFrameHooks(Hook hook)
    {
        snapshot.AddRange(hook == Hook.Frame ? everyFrame : everyLateFrame);
        foreach (var component in snapshot)
            component.RunFrame(hook);
        snapshot.Clear();
    }

    internal void DestroyDoomed()
    {
        // An object doomed while another is destroyed still goes in this same call.
        while (doomed.TryDequeue(out var sceneObject))
            sceneObject.DestroyNow();
    }

    /// <summary>
    /// Call it once per change of running state: a second call for a running component would list
    /// it twice.
    /// </summary>
    private static void Follow(List<SceneComponent> list, SceneComponent component)
    {
        if (component.IsRunning)
            Insert(list, component);
        else
            list.Remove(component);
    }

    private static void Insert(List<SceneComponent> list, SceneComponent component)
    {
        // Searching from the end puts a component behind its equals: 5 into 0, 5, 5, 10 passes
        // only the 10 and lands at index 3.
        var index = list.Count;
        while (index > 0 && list[index - 1].ExecutionOrder > component.ExecutionOrder)
            index--;
        list.Insert(index, component);
    }
}
