/// <summary>A value kept under one preferences key, whatever its type, so an owner can load all of its values in turn.</summary>
public interface IPersistedValue
{
    /// <summary>Loads the stored value (or the default) and assigns it, so the key is written back in its clean form.</summary>
    void Init();
}
