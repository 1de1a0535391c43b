/*
 * Wraps a plain list and raises signals after each change to it. Adding goes through Insert or
 * AddRange, removing through RemoveAt or Clear; each alters the data first, then raises the item
 * events and last one OnChanged, so listeners see the finished list. The untyped IList members
 * check the type of the argument and pass it to the typed ones, logging a mismatch on writes
 * instead of throwing.
 */
using System.Collections;

namespace Core.Reactive;

/// <summary>An observable list of records: an event per item that comes or goes, then one for the whole change.</summary>
public class ReactiveList<TValue> :
    IReadOnlyReactive<IList<TValue>>, IWriteOnlyReactive<IList<TValue>>, IList<TValue>, IReadOnlyList<TValue>, IList
    where TValue : IReadOnlyReactive<TValue>
{
    private readonly List<TValue> data = [];

    public Signal<IList<TValue>> OnChanged { get; } = new();

    public Signal<TValue> OnItemAdded { get; } = new();

    public Signal<int, TValue> OnItemAddedAt { get; } = new();

    public Signal<TValue> OnItemRemoved { get; } = new();

    public Signal<int, TValue> OnItemRemovedAt { get; } = new();

    /// <summary>Replaces the content; the old items go without removal events.</summary>
    public IList<TValue> Value
    {
        set
        {
            // Copied first, since the new content may be this very list.
            TValue[] items = [.. value];
            // Clears the inner list directly, so that AddRange raises the single OnChanged for the
            // whole replacement. A null value has already thrown at the copy, with the old content
            // intact.
            data.Clear();
            AddRange(items);
        }
    }

    public int Count => data.Count;

    public bool IsReadOnly => false;

    SignalBase IReactive.OnChanged => OnChanged;

    object? IReadOnlyReactive.Value => data;

    object? IWriteOnlyReactive.Value
    {
        // A null fails the cast as well and throws, so the content is never replaced by null.
        set => Value = value as IList<TValue>
            ?? throw new InvalidCastException($"'{value}' is not a list of {typeof(TValue).Name}.");
    }

    bool IList.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => data;

    public TValue this[int index]
    {
        get => data[index];
        set
        {
            data[index] = value;
            OnChanged.Raise(this);
        }
    }

    object? IList.this[int index]
    {
        get => data[index];
        set
        {
            if (value is TValue item)
                this[index] = item;
            else
                Log.Error($"Setting {value} to {GetType().Name}[{index}]");
        }
    }

    public void Add(TValue item) => Insert(Count, item);

    public void AddRange(IEnumerable<TValue> items)
    {
        // Reads the source once, before the list changes, so a lazy query or this list itself can
        // be passed.
        TValue[] added = [.. items];
        var first = Count;
        data.AddRange(added);
        // Every item is in place before the first event. With 3 items present and 2 added, the
        // indexes raised are 3 and 4.
        for (var i = 0; i < added.Length; i++)
            RaiseAdded(first + i, added[i]);
        OnChanged.Raise(this);
    }

    public void Insert(int index, TValue item)
    {
        // An index outside 0 to Count throws here, before any event.
        data.Insert(index, item);
        RaiseAdded(index, item);
        OnChanged.Raise(this);
    }

    public bool Remove(TValue item)
    {
        // Finds the first equal item; without one, nothing changes and no event is raised.
        var index = IndexOf(item);
        if (index >= 0)
            RemoveAt(index);
        return index >= 0;
    }

    public void RemoveAt(int index)
    {
        // Read before the removal, because afterwards the index points at the next item or past
        // the end.
        var item = data[index];
        data.RemoveAt(index);
        RaiseRemoved(index, item);
        OnChanged.Raise(this);
    }

    public void Clear()
    {
        // Kept because the list is already empty when the events run. The indexes are those from
        // before the clearing, so three items report 0, 1 and 2.
        TValue[] removed = [.. data];
        data.Clear();
        for (var i = 0; i < removed.Length; i++)
            RaiseRemoved(i, removed[i]);
        OnChanged.Raise(this);
    }

    public void Sort()
    {
        // Uses the default comparer of the item type. No item comes or goes, so only OnChanged
        // tells listeners that indexes have moved.
        data.Sort();
        OnChanged.Raise(this);
    }

    /// <summary>
    /// Valid only while the list is sorted by the default comparer. A missing item gives the
    /// complement of its insertion index, so ~2 means it belongs at 2.
    /// </summary>
    public int BinarySearch(TValue item) => data.BinarySearch(item);

    public int IndexOf(TValue item) => data.IndexOf(item);

    public bool Contains(TValue item) => data.Contains(item);

    public void CopyTo(TValue[] array, int arrayIndex) => data.CopyTo(array, arrayIndex);

    public List<TValue>.Enumerator GetEnumerator() => data.GetEnumerator();

    IEnumerator<TValue> IEnumerable<TValue>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    int IList.Add(object? value)
    {
        if (value is not TValue item)
        {
            Log.Error($"Adding {value} to {GetType().Name}");
            // The IList contract uses -1 for an item that was not added.
            return -1;
        }
        var index = Count;
        Add(item);
        return index;
    }

    void IList.Insert(int index, object? value)
    {
        if (value is TValue item)
            Insert(index, item);
        else
            Log.Error($"Inserting {value} to {GetType().Name}[{index}]");
    }

    void IList.Remove(object? value)
    {
        if (value is TValue item)
            Remove(item);
        else
            Log.Error($"Removing {value} from {GetType().Name}");
    }

    int IList.IndexOf(object? value) => value is TValue item ? IndexOf(item) : -1;

    bool IList.Contains(object? value) => value is TValue item && Contains(item);

    void ICollection.CopyTo(Array array, int index) => ((ICollection)data).CopyTo(array, index);

    private void RaiseAdded(int index, TValue item)
    {
        OnItemAdded.Raise(item);
        OnItemAddedAt.Raise(index, item);
    }

    private void RaiseRemoved(int index, TValue item)
    {
        OnItemRemoved.Raise(item);
        OnItemRemovedAt.Raise(index, item);
    }
}
