using Engine.Content;

/// <summary>A 32-bit integer bound to one preferences key, with a default and a change event.</summary>
public class IntAttrValue
{
    /// <summary>The cached value.</summary>
    protected int m_value;

    /// <summary>Raised with the new value after every assignment and refresh.</summary>
    public event Action<int>? onChanged;

    /// <summary>The preferences key.</summary>
    public string Name;

    /// <summary>The value used when the key is absent.</summary>
    public int Default;

    /// <summary>Binds the key and default; reads nothing yet.</summary>
    public IntAttrValue(string name, int defaultValue)
    {
        Name = name;
        Default = defaultValue;
    }

    /// <summary>Loads the stored value (or the default) and assigns it, so the key is written back.</summary>
    public void Init() => Value = Preferences.GetInt(Name, Default);

    /// <summary>The cached value; assigning writes it at once and raises the change event, equal or not.</summary>
    public int Value
    {
        get => m_value;
        set
        {
            m_value = value;
            Preferences.SetInt(Name, value);
            onChanged?.Invoke(value);
        }
    }

    /// <summary>Raises the change event with the cached value.</summary>
    public void Refresh() => onChanged?.Invoke(m_value);
}
