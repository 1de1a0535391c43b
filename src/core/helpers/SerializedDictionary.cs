/*
 * Copies its entries into two lists before a save and rebuilds itself from them after a load,
 * matching key to value by position. Between those two calls, changes to the dictionary do not
 * reach the lists.
 */
using System.Diagnostics.CodeAnalysis;

/// <summary>A dictionary that can be stored, and authored, as two parallel lists.</summary>
[SuppressMessage("Design", "CA1050", Justification = "It stands in for a plain dictionary anywhere, without an import.")]
public class SerializedDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    public List<TKey> keyData = [];
    public List<TValue> valueData = [];

    public void OnBeforeSave()
    {
        keyData.Clear();
        valueData.Clear();
        keyData.AddRange(Keys);
        valueData.AddRange(Values);
    }

    public void OnAfterLoad()
    {
        Clear();
        // Zip stops at the shorter list, and with the indexer a repeated key keeps its last value,
        // where Add would throw.
        foreach (var (key, value) in keyData.Zip(valueData))
            this[key] = value;
    }
}
