/*
 * Walks a tree of objects by reflection to attach one reaction to every observable in it, or to
 * detach it. ListenAllChangesRecursively takes owners from a queue, reads their observables
 * through cached field lists and queues the values found. For collections it also hooks the item
 * events with a Follower, which starts the same walk for an item that arrives or leaves. Detaching
 * needs an equal reaction, since that is how the attached followers are recognised.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Core.Reactive;

/// <summary>Works with observables whose types are not known. What reflection finds is kept per type.</summary>
public static class ReactiveUtility
{
    /// <summary>
    /// DeclaredOnly leaves out fields declared in base classes; the backing fields of
    /// auto-properties are non-public and so included.
    /// </summary>
    private const BindingFlags OwnHiddenMembers = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Type?> ValueTypes = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();
    private static readonly ConcurrentDictionary<(Type Owner, string Name), PropertyInfo?> Properties = new();

    /// <summary>The type of value that an observable type holds; null for any other type.</summary>
    public static Type? GetReactiveValueType(Type type)
    {
        try
        {
            // Takes the type argument of the first matching interface, so ReactiveValue<int> gives
            // int. A null result is cached too, and the search is not repeated.
            return ValueTypes.GetOrAdd(type, static type => Array.Find(type.GetInterfaces(), IsMarker)?.GenericTypeArguments[0]);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    public static SignalBase? GetEvent(object owner, string eventName)
    {
        try
        {
            // Finds public properties only. A missing property, or one that holds no SignalBase,
            // gives null, which callers must expect.
            var property = Properties.GetOrAdd((owner.GetType(), eventName), static key => key.Owner.GetProperty(key.Name));
            return property?.GetValue(owner) as SignalBase;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    /// <summary>
    /// Attaches a reaction to, or detaches it from, every observable reachable through non-public fields, and keeps
    /// following the items that come and go in collections. The objects must form a tree.
    /// </summary>
    public static void ListenAllChangesRecursively(object? root, Action? changeReaction, bool listen)
    {
        if (changeReaction == null)
            return;

        // Breadth first, with no record of visited objects: a cycle would never end, and a shared
        // object would get the reaction twice. The root's own OnChanged is not attached, only
        // those of the observables in its fields.
        var pending = new Queue<object?>([root]);
        while (pending.TryDequeue(out var owner))
        {
            foreach (var observable in ObservablesOf(owner))
            {
                if (listen)
                    observable.OnChanged.AddReaction(changeReaction);
                else
                    observable.OnChanged.RemoveReaction(changeReaction);

                if (observable.Value is not ICollection collection)
                {
                    // A plain value may own observables too. Null is queued as well and yields
                    // none.
                    pending.Enqueue(observable.Value);
                    continue;
                }
                FollowItems(observable, changeReaction, listen);
                // Dictionaries are walked by their values; enumerating them directly would give
                // key and value pairs.
                foreach (var item in (collection as IDictionary)?.Values ?? collection)
                    pending.Enqueue(item);
            }
        }
    }

    private static bool IsMarker(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() is var definition
        && (definition == typeof(IReadOnlyReactive<>) || definition == typeof(IWriteOnlyReactive<>));

    private static IEnumerable<IReadOnlyReactive> ObservablesOf(object? owner) => owner == null
        ? []
        : Fields.GetOrAdd(owner.GetType(), ReferenceFieldsOf).Select(field => field.GetValue(owner)).OfType<IReadOnlyReactive>();

    /// <summary>
    /// Value-type fields are skipped, so an observable struct is not found. Sorting by token gives
    /// a fixed order, which GetFields does not promise.
    /// </summary>
    private static FieldInfo[] ReferenceFieldsOf(Type type) =>
        [.. type.GetFields(OwnHiddenMembers).Where(field => !field.FieldType.IsValueType).OrderBy(field => field.MetadataToken)];

    private static void FollowItems(IReadOnlyReactive collection, Action reaction, bool listen)
    {
        // An arriving item gets the reaction and a leaving one loses it, so removed items stop
        // reporting.
        Follow(GetEvent(collection, "OnItemAdded"), new Follower(reaction, Listen: true));
        Follow(GetEvent(collection, "OnItemRemoved"), new Follower(reaction, Listen: false));

        void Follow(SignalBase? itemEvent, Follower follower)
        {
            // Compares the targets by record equality, so this new follower matches the one
            // attached earlier, whether through OnItem or OnEntry.
            if (!listen)
                itemEvent?.RemoveReactions(attached => follower.Equals(attached.Target));
            else if (collection is IDictionary)
                itemEvent?.AddReaction(follower.OnEntry);
            else
                itemEvent?.AddReaction(follower.OnItem);
        }
    }

    // A record, so that a later call finds it again by its reaction.
    private sealed record Follower(Action Reaction, bool Listen)
    {
        public void OnItem(object? item) => ListenAllChangesRecursively(item, Reaction, Listen);

        public void OnEntry(object? key, object? value) => OnItem(value);
    }
}
