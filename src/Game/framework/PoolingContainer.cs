using Engine.Core;

/// <summary>An object pool whose operations do nothing in this game; kept for the coin pool that derives from it.</summary>
public class PoolingContainer<T> where T : class
{
    // The pool's data, which scene data may set; no operation reads it.
#pragma warning disable CS0169, CS0649
    private T? _template;
    private T? _templateValue;
    private Transform? _container;
    private bool _switchIsActive;
    private List<T>? _list;
#pragma warning restore CS0169, CS0649

    /// <summary>The template element; reads nothing and ignores assignments.</summary>
    public T? Template
    {
        get => null;
        set { }
    }

    /// <summary>The pooled elements; always empty (null).</summary>
    public List<T>? list => null;

    /// <summary>Does nothing.</summary>
    public void Setup(T template, Transform container, bool switchIsActive) { }

    /// <summary>Does nothing.</summary>
    public void Prepare(int amount) { }

    /// <summary>Does nothing.</summary>
    public void CollectAll() { }

    /// <summary>Returns nothing.</summary>
    public T? Find(bool active) => null;

    /// <summary>Returns nothing.</summary>
    public List<T>? FindList(bool active) => null;

    /// <summary>Returns nothing.</summary>
    public T? Get() => null;

    /// <summary>Returns nothing.</summary>
    public List<T>? GetActives() => null;

    /// <summary>Returns nothing.</summary>
    public T? Generate() => null;

    /// <summary>Always false.</summary>
    public bool IsUsed(T obj) => false;
}
