/*
 * Translates between saved classes and the tags that stand for them under "$type", so that no
 * class or assembly name gets into the text. The JSON library calls BindToName when writing and
 * BindToType when reading, and both throw when there is no match. Reflection runs once for a
 * cached type or assembly, as the static caches are shared by all binders.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Core.Progress;

/// <summary>Maps type tags to the <see cref="SavedAsAttribute"/> classes of a slot's own assembly and of this one.</summary>
internal sealed class SavedTypeBinder(Assembly slotAssembly) : ISerializationBinder
{
    private static readonly ConcurrentDictionary<Type, string?> Tags = new();
    private static readonly ConcurrentDictionary<Assembly, Dictionary<string, Type>> Classes = new();

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = null;
        typeName = Tags.GetOrAdd(serializedType, TagOf)
            ?? throw new JsonSerializationException($"{serializedType} has no type tag.");
    }

    /// <summary>
    /// The slot's own assembly is searched first, so its class wins when both use one tag.
    /// </summary>
    public Type BindToType(string? assemblyName, string typeName) =>
        Find(slotAssembly, typeName) ?? Find(typeof(Slot).Assembly, typeName)
        ?? throw new JsonSerializationException($"'{typeName}' is not the tag of a saved class.");

    private static string? TagOf(Type type) =>
        type.GetCustomAttributes<SavedAsAttribute>().FirstOrDefault(saved => (saved.ClosedType ?? type) == type)?.Tag;

    private static Type? Find(Assembly assembly, string tag) => Classes.GetOrAdd(assembly, Gather).GetValueOrDefault(tag);

    private static Dictionary<string, Type> Gather(Assembly assembly)
    {
        var classes = new Dictionary<string, Type>();
        foreach (var type in assembly.GetTypes())
        {
            // A tag used twice within one assembly makes Add throw, which fails every lookup in
            // that assembly.
            foreach (var saved in type.GetCustomAttributes<SavedAsAttribute>())
                classes.Add(saved.Tag, saved.ClosedType ?? type);
        }
        return classes;
    }
}
