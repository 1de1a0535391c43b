using System.Reflection;
using Core.Boosts;
using Core.Progress;
using Core.Reactive;
using Core.Trade;
using Data;
using Data.Quests;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Tests.CoreTests;

public class SavedTypesTests
{
    private static readonly IContractResolver Contracts = JsonSerializer.CreateDefault().ContractResolver;

    /// <summary>
    /// Follows every member that a slot of the game saves, down to the leaves. Wherever an interface or a base class is
    /// declared, each class of the game that can stand there is written with its tag, and a class without one would stop
    /// its slot from being written at all.
    /// </summary>
    [Fact]
    public void Every_class_that_can_be_saved_behind_a_base_type_has_a_tag()
    {
        Type[] classes =
        [
            .. GameAssemblies().SelectMany(assembly => assembly.GetTypes())
                .Where(type => type is { IsClass: true } or { IsValueType: true, IsEnum: false }),
        ];
        var pending = new Queue<Type>(classes.Where(type => type.IsSubclassOf(typeof(Slot)) && !type.IsAbstract));
        var (visited, bases) = (new HashSet<Type>(), new HashSet<Type>());
        var untagged = new SortedSet<string>(StringComparer.Ordinal);

        while (pending.TryDequeue(out var type))
        {
            if (!visited.Add(type))
                continue;
            foreach (var declared in SavedMemberTypes(type))
            {
                pending.Enqueue(declared);
                if (!CanHoldOthers(declared))
                    continue;
                bases.Add(declared);
                foreach (var saved in classes.Where(candidate => CanStandFor(candidate, declared)))
                {
                    var forms = Tagged(saved);
                    if (forms.Count == 0)
                        untagged.Add($"{saved.FullName} (for {declared.Name})");
                    forms.ForEach(pending.Enqueue);
                }
            }
        }

        // The walk reaches every place where the game saves something behind a base type.
        HashSet<Type> reached =
        [
            typeof(ICurrency), typeof(RewardBase), typeof(RewardProgress), typeof(ConditionAbstract),
            typeof(BoostsSlot.IActivationData),
        ];
        Assert.Superset(reached, bases);
        Assert.Empty(untagged);
    }

    private static Assembly[] GameAssemblies()
    {
        var found = new Dictionary<string, Assembly>();
        var pending = new Queue<Assembly>([typeof(Content.GameContent).Assembly, typeof(Desktop.DesktopHost).Assembly]);
        while (pending.TryDequeue(out var assembly))
        {
            if (!found.TryAdd(assembly.GetName().Name!, assembly))
                continue;
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                if (reference.Name!.StartsWith("LittleLayers", StringComparison.Ordinal))
                    pending.Enqueue(Assembly.Load(reference));
            }
        }
        return [.. found.Values];
    }

    /// <summary>The declared types of what the JSON writer writes for a value of this type.</summary>
    private static IEnumerable<Type> SavedMemberTypes(Type type)
    {
        if (type.IsGenericTypeDefinition)
            return [];
        if (ReactiveConverter.BareTypeOf(type) is { } bare)
            return [bare];
        return Contracts.ResolveContract(type) switch
        {
            JsonObjectContract record => record.Properties.Where(member => !member.Ignored && member.PropertyType != null)
                .Select(member => member.PropertyType!)
                .Concat(record.CreatorParameters.Select(parameter => parameter.PropertyType!)),
            JsonArrayContract { CollectionItemType: { } item } => [item],
            // A key is written as its text, never with a tag.
            JsonDictionaryContract { DictionaryValueType: { } value } => [value],
            _ => [],
        };
    }

    private static bool CanHoldOthers(Type declared) =>
        declared != typeof(object) && !declared.IsValueType && !declared.IsSealed && !declared.IsArray
        && declared.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;

    private static bool CanStandFor(Type candidate, Type declared) =>
        candidate != declared && !candidate.IsAbstract && !candidate.IsInterface
        && (candidate.IsGenericTypeDefinition
            ? Generalizations(candidate).Contains(declared)
            : candidate.IsAssignableTo(declared));

    // A generic class stands where its base or interfaces are declared; only its tagged forms are ever written.
    private static IEnumerable<Type> Generalizations(Type definition) =>
        [.. definition.GetInterfaces(), .. Bases(definition)];

    private static IEnumerable<Type> Bases(Type type)
    {
        for (var baseType = type.BaseType; baseType != null; baseType = baseType.BaseType)
            yield return baseType;
    }

    /// <summary>The forms of a class that a file can name: none when it has no tag.</summary>
    private static List<Type> Tagged(Type type) =>
        [.. type.GetCustomAttributes<SavedAsAttribute>().Select(saved => saved.ClosedType ?? type)];
}
