namespace Velmara.Core;

/// <summary>A map that iterates its entries in insertion order (settlement and saving walk it in that order).</summary>
public sealed class OrderedMap<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>> where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _map = new();
    private readonly List<TKey> _order = new();

    public int Count => _order.Count;

    public IEnumerable<TKey> Keys => _order;

    public IEnumerable<TValue> Values
    {
        get { foreach (var k in _order) yield return _map[k]; }
    }

    public TValue this[TKey key] => _map[key];

    public bool ContainsKey(TKey key) => _map.ContainsKey(key);

    public bool TryGetValue(TKey key, out TValue value) => _map.TryGetValue(key, out value!);

    /// <summary>Adds a new key at the end; a key that is already present is refused.</summary>
    public void Add(TKey key, TValue value)
    {
        if (!_map.TryAdd(key, value)) throw new ArgumentException("duplicate key " + key);
        _order.Add(key);
    }

    public bool Remove(TKey key)
    {
        if (!_map.Remove(key)) return false;
        _order.Remove(key);
        return true;
    }

    public void Clear()
    {
        _map.Clear();
        _order.Clear();
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        foreach (var k in _order) yield return new KeyValuePair<TKey, TValue>(k, _map[k]);
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
