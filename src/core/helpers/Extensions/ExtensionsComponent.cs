namespace Brimlock.Helpers.Extensions;

/// <summary>Helpers for components that manage a row of like children.</summary>
public static class ExtensionsComponent
{
    /// <summary>The n-th <typeparamref name="T"/> below a component. Missing ones are cloned from the first.</summary>
    public static T? GetChildOrClone<T>(this SceneComponent component, int index, ref List<T>? cachedChildren)
        where T : SceneComponent
    {
        cachedChildren ??= [];
        if (cachedChildren.Count == 0)
            cachedChildren.AddRange(component.SceneObject.FindAllBelow<T>());
        if (index < 0 || cachedChildren.Count == 0)
            return null;

        var first = cachedChildren[0];
        while (cachedChildren.Count <= index)
            cachedChildren.Add(first.SceneObject.Clone(first.Transform.Parent).Require<T>());
        return cachedChildren[index];
    }
}
