/*
 * Wraps a plain dictionary and raises signals when entries are added, replaced or removed, or when
 * a stored value reports a change of its own. Add, Remove and Clear keep the watching in step with
 * the content through Watch and Unwatch, which share one callback per key. The indexer only stores
 * and raises, so loading, which fills entries that way, relies on Reinit afterwards. The explicit
 * interface members serve callers that do not know the type arguments, and mostly forward to the
 * typed ones.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using Brimlock.Helpers.Extensions;

namespace Core.Reactive;

/// <summary>An observable dictionary of observables; a change inside a value counts as a change of the dictionary.</summary>
public class ReactiveDictionary<TKey, TValue> :
    IReadOnlyReactive<IDictionary<TKey, TValue>>, IWriteOnlyReactive<IDictionary<TKey, TValue>>,
    IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, IDictionary
    where TKey : notnull
    where TValue : class, IReadOnlyReactive, new()
{
    private readonly Dictionary<TKey, TValue> data = [];
    /// <summary>
    /// Kept by key because a listener can be removed only with the same delegate that was added.
    /// </summary>
    private readonly Dictionary<TKey, Action> changeCallbacks = [];

    public Signal<IDictionary<TKey, TValue>> OnChanged { get; } = new();

    public Signal<TKey, TValue> OnItemAdded { get; } = new();

    /// <summary>Raised when a key's value was replaced or has changed inside.</summary>
    public Signal<TKey, TValue> OnItemChanged { get; } = new();

    public Signal<TKey, TValue> OnItemRemoved { get; } = new();

    /// <summary>Replaces the content, with every removal and addition event.</summary>
    public IDictionary<TKey, TValue> Value
    {
        set
        {
            // Copied first, since the new content may be this very dictionary.
            var pairs = value.ToArray();
            // Clear raises OnChanged once and each Add raises it again, so assigning three pairs
            // raises it four times.
            Clear();
            foreach (var pair in pairs)
                Add(pair);
        }
    }

    public int Count => data.Count;

    public bool IsReadOnly => false;

    public ICollection<TKey> Keys => data.Keys;

    public ICollection<TValue> Values => data.Values;

    SignalBase IReactive.OnChanged => OnChanged;

    /// <summary>
    /// Hands out the inner dictionary itself: a write to it would raise no event and watch nothing.
    /// </summary>
    object? IReadOnlyReactive.Value => data;

    object? IWriteOnlyReactive.Value
    {
        // A null fails the cast as well, so it throws here and leaves the content untouched.
        set => Value = value as IDictionary<TKey, TValue>
            ?? throw new InvalidCastException($"'{value}' is not a dictionary of {typeof(TKey).Name} to {typeof(TValue).Name}.");
    }

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => data.Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => data.Values;

    ICollection IDictionary.Keys => data.Keys;

    ICollection IDictionary.Values => data.Values;

    bool IDictionary.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => data;

    /// <summary>Null for a missing key. A value that is set here is not watched until <see cref="Reinit"/>.</summary>
    [MaybeNull]
    public TValue this[TKey key]
    {
        get => data.GetValueOrDefault(key);
        set
        {
            // An equal value ends here without an event. Otherwise a known key raises
            // OnItemChanged and a new one OnItemAdded.
            var existed = data.TryGetValue(key, out var stored);
            if (existed && Equals(stored, value))
                return;
            data[key] = value;
            Raise(existed ? OnItemChanged : OnItemAdded, key, value);
        }
    }

    /// <summary>The key's value. With <paramref name="createIfNotExist"/> a missing one is added; without, it is null.</summary>
    public TValue this[TKey key, bool createIfNotExist]
    {
        get
        {
            // Reading with createIfNotExist can therefore change the dictionary and raise its
            // events, which must not happen while it is being enumerated.
            if (!data.TryGetValue(key, out var value) && createIfNotExist)
                Add(key, value = new TValue());
            return value!;
        }
    }

    TValue IDictionary<TKey, TValue>.this[TKey key]
    {
        get => this[key, false];
        set => this[key] = value;
    }

    TValue IReadOnlyDictionary<TKey, TValue>.this[TKey key] => this[key, false];

    object? IDictionary.this[object key]
    {
        get => key is TKey typed ? data[typed] : null;
        set
        {
            // A key or value of the wrong type, or a null value, is logged and dropped rather than
            // thrown.
            if (key is TKey typedKey && value is TValue typedValue)
                this[typedKey] = typedValue;
            else
                Log.Error($"Setting {value} to {GetType().Name}[{key}]");
        }
    }

    public void Add(TKey key, TValue value)
    {
        // Throws on a duplicate key before anything is watched or raised, so the stored value
        // stays as it was.
        data.Add(key, value);
        Watch(key, value);
        Raise(OnItemAdded, key, value);
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool Remove(TKey key)
    {
        if (!data.Remove(key, out var value))
            return false;
        // Unwatched before the event, so that a handler that alters the removed value does not set
        // off OnItemChanged for it.
        Unwatch(key, value);
        Raise(OnItemRemoved, key, value);
        return true;
    }

    /// <summary>
    /// The value has to match too: a pair whose key is present with a different value removes
    /// nothing.
    /// </summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Contains(item) && Remove(item.Key);

    public void Clear()
    {
        // The copy allows emptying first, so handlers already see no entries from before. Three
        // entries raise OnItemRemoved three times but OnChanged only once, which is why Raise is
        // not used.
        var removed = data.ToArray();
        data.Clear();
        foreach (var (key, value) in removed)
        {
            Unwatch(key, value);
            OnItemRemoved.Raise(key, value);
        }
        changeCallbacks.Clear();
        OnChanged.Raise(this);
    }

    /// <summary>Starts watching the values that loading has stored.</summary>
    public void Reinit()
    {
        foreach (var (key, value) in data)
            Watch(key, value);
    }

    public bool ContainsKey(TKey key) => data.ContainsKey(key);

    public bool Contains(KeyValuePair<TKey, TValue> item) => data.Contains(item);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => data.TryGetValue(key, out value);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => ((ICollection)data).CopyTo(array, arrayIndex);

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => data.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    IDictionaryEnumerator IDictionary.GetEnumerator() => ((IDictionary)data).GetEnumerator();

    void IDictionary.Add(object key, object? value)
    {
        if (key is TKey typedKey && value is TValue typedValue)
            Add(typedKey, typedValue);
        else
            Log.Error($"Adding {value} to {GetType().Name}");
    }

    void IDictionary.Remove(object key)
    {
        if (key is TKey typed)
            Remove(typed);
        else
            Log.Error($"Removing {key} from {GetType().Name}");
    }

    bool IDictionary.Contains(object key) => key is TKey typed && ContainsKey(typed);

    void ICollection.CopyTo(Array array, int index) => ((ICollection)data).CopyTo(array, index);

    /// <summary>
    /// The JSON library calls this once the entries are in place.
    /// </summary>
    [OnDeserialized]
    private void OnLoaded(StreamingContext context) => Reinit();

    private void Watch(TKey key, TValue value) => value.OnChanged.AddBaseListener(GetChangeCallback(key, lastUsage: false));

    private void Unwatch(TKey key, TValue value) => value.OnChanged.RemoveBaseListener(GetChangeCallback(key, lastUsage: true));

    /// <summary>
    /// Gives Watch and Unwatch the same delegate for a key. On the last usage it is also forgotten,
    /// so adding the key again later makes a new one.
    /// </summary>
    private Action GetChangeCallback(TKey key, bool lastUsage)
    {
        // The value is looked up when the callback runs, not captured, so listeners get what the
        // key holds at that moment.
        if (!changeCallbacks.TryGetValue(key, out var callback))
            changeCallbacks[key] = callback = () => Raise(OnItemChanged, key, this[key, false]);
        if (lastUsage)
            changeCallbacks.Remove(key);
        return callback;
    }

    private void Raise(Signal<TKey, TValue> itemEvent, TKey key, TValue value)
    {
        // The item's event comes first, then the general one that a containing slot or record can
        // listen to.
        itemEvent.Raise(key, value);
        OnChanged.Raise(this);
    }
}
