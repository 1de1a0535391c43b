/*
 * Walks the object graph from a game's host by reflection and tallies what it meets, then adds the
 * size of the save files. Reachable opens one holder after another from a stack, and the type
 * tests decide which fields are read and where the walk ends. The figures serve to be compared
 * between two moments of one game.
 */
using System.Reflection;

namespace Bench.Speed;

/// <summary>
/// What a run holds on to, found by following every reference from its host. Unlike the size of the heap, it does not
/// depend on what else the process is doing.
/// </summary>
public readonly record struct Census(int Objects, int SceneObjects, int Listeners, long SaveBytes)
{
    /// <summary>
    /// DeclaredOnly suits the climb in FieldsOf: private fields of a base type show only on that
    /// type, and inherited ones must not come twice. Static fields are not followed.
    /// </summary>
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Census Of(TestApp game)
    {
        var held = Reachable(game.Host);
        return new Census(
            held.Count,
            held.OfType<SceneObject>().Count(),
            held.OfType<SignalBase>().Sum(signal => signal.ListenerCount),
            new DirectoryInfo(game.Folder.Path).GetFiles().Where(file => file.Extension != ".tmp").Sum(file => file.Length));
    }

    private static HashSet<object> Reachable(object root)
    {
        var held = new HashSet<object>(ReferenceEqualityComparer.Instance) { root };
        var fields = new Dictionary<Type, FieldInfo[]>();
        var pending = new Stack<object>([root]);
        while (pending.TryPop(out var holder))
        {
            var type = holder.GetType();
            if (!fields.TryGetValue(type, out var references))
                fields[type] = references = [.. FieldsOf(type).Where(field => HoldsReferences(field.FieldType))];
            var parts = holder is Array array && HoldsReferences(type.GetElementType()!)
                ? array.Cast<object?>()
                : references.Select(field => field.GetValue(holder));
            foreach (var part in parts)
            {
                // Reading a struct field boxes it anew, so identity could not recognise it: boxes
                // are opened but not counted.
                if (part != null && !LeadsOutOfTheRun(part) && (part is ValueType || held.Add(part)))
                    pending.Push(part);
            }
        }
        return held;
    }

    private static bool LeadsOutOfTheRun(object part) =>
        part is MemberInfo or Thread or TaskScheduler or ExecutionContext or SynchronizationContext or ITimer;

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type == null ? [] : type.GetFields(OwnFields).Concat(FieldsOf(type.BaseType));

    /// <summary>
    /// Primitives must be ruled out before the recursion, since Int32 itself has an Int32 field and
    /// would never end.
    /// </summary>
    private static bool HoldsReferences(Type type) => type is { IsPointer: false, IsFunctionPointer: false, IsPrimitive: false }
        && (!type.IsValueType || FieldsOf(type).Any(field => HoldsReferences(field.FieldType)));
}
