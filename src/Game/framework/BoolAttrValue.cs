using Engine.Content;

/// <summary>A boolean bound to one preferences key, stored as 1 or 0, with a default and a change event.</summary>
public class BoolAttrValue
{
    /// <summary>The cached value.</summary>
    protected bool m_value;

    /// <summary>Raised with the new value after every assignment and refresh.</summary>
    public event Action<bool>? onChanged;

    /// <summary>The preferences key.</summary>
    public string Name;

    /// <summary>The value used when the key is absent.</summary>
    public bool Default;

    /// <summary>Binds the key and default; reads nothing yet.</summary>
    public BoolAttrValue(string name, bool defaultValue)
    {
        Name = name;
        Default = defaultValue;
    }

    /// <summary>Loads the stored integer (any non-zero is true) and assigns it, so it is written back as 1 or 0.</summary>
    public void Init() => Value = Preferences.GetInt(Name, Default ? 1 : 0) != 0;

    /// <summary>The cached value; assigning writes it at once and raises the change event.</summary>
    public bool Value
    {
        get => m_value;
        set
        {
            m_value = value;
            Preferences.SetInt(Name, value ? 1 : 0);
            onChanged?.Invoke(value);
        }
    }

    /// <summary>Raises the change event with the cached value.</summary>
    public void Refresh() => onChanged?.Invoke(m_value);
}
