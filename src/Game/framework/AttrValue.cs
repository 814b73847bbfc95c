/// <summary>A value cached from one preferences key, with a change event; the subclass says how it is stored.</summary>
public abstract class AttrValue<T> : IPersistedValue
{
    /// <summary>The cached value; the type's default until loaded.</summary>
    protected T m_value = default!;

    /// <summary>Raised with the value after every assignment and refresh.</summary>
    public event Action<T>? onChanged;

    /// <summary>The preferences key.</summary>
    public string Name;

    /// <summary>Binds the key; reads nothing yet.</summary>
    protected AttrValue(string name) => Name = name;

    /// <summary>The cached value; assigning writes it at once and raises the change event, equal or not.</summary>
    public virtual T Value
    {
        get => m_value;
        set
        {
            m_value = value;
            Store(value);
            RaiseChanged();
        }
    }

    /// <summary>Loads the stored value (or the default) and assigns it, so the key is written back in its clean form.</summary>
    public abstract void Init();

    /// <summary>Raises the change event with the cached value.</summary>
    public void Refresh() => RaiseChanged();

    /// <summary>Raises the change event with the cached value.</summary>
    protected void RaiseChanged() => onChanged?.Invoke(m_value);

    /// <summary>Sets the key to the stored form of <paramref name="value"/>.</summary>
    protected abstract void Store(T value);
}
