using System.Collections;

namespace LevelGen;

/// <summary>A JSON object that keeps its keys in the order they were added.</summary>
internal sealed class JsonMap : IEnumerable<KeyValuePair<string, object>>
{
    private readonly List<KeyValuePair<string, object>> _entries = [];

    /// <summary>The value under a key that is known to be present.</summary>
    public object this[string key] => _entries.First(e => e.Key == key).Value;

    /// <summary>A reference to the node at a path, or to one of its components when a type is named.</summary>
    public static JsonMap Ref(string path, string? component = null)
    {
        var map = new JsonMap { { "ref", path } };
        if (component is not null)
        {
            map.Add("component", component);
        }
        return map;
    }

    /// <summary>Appends a key and its value.</summary>
    public void Add(string key, object value) => _entries.Add(new(key, value));

    /// <summary>Whether the key is present.</summary>
    public bool Has(string key) => _entries.Exists(e => e.Key == key);

    /// <summary>The entries in the order they were added.</summary>
    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
