using Engine.Content;

/// <summary>A text bound to one preferences key, with a default and a change event.</summary>
public class StringAttrValue
{
    /// <summary>The cached value; null until loaded.</summary>
    protected string? m_value;

    /// <summary>Raised with the new value after every assignment and refresh.</summary>
    public event Action<string?>? onChanged;

    /// <summary>The preferences key.</summary>
    public string Name;

    /// <summary>The value used when the key is absent.</summary>
    public string Default;

    /// <summary>Binds the key and default; reads nothing yet.</summary>
    public StringAttrValue(string name, string defaultValue)
    {
        Name = name;
        Default = defaultValue;
    }

    /// <summary>Loads the stored text (or the default) and assigns it, so the key is written back.</summary>
    public void Init() => Value = Preferences.GetString(Name, Default);

    /// <summary>The cached value; assigning writes it at once and raises the change event.</summary>
    public string? Value
    {
        get => m_value;
        set
        {
            m_value = value;
            Preferences.SetString(Name, value ?? "");
            onChanged?.Invoke(value);
        }
    }

    /// <summary>Raises the change event with the cached value.</summary>
    public void Refresh() => onChanged?.Invoke(m_value);
}
