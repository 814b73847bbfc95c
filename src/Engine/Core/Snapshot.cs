namespace Engine.Core;

/// <summary>
/// A kept list for walking a copy of a collection whose items may be added or removed during the walk, so a walk made
/// every frame makes no garbage; a walk begun inside another walk of the same snapshot gets a list of its own.
/// </summary>
internal sealed class Snapshot<T>
{
    private readonly List<T> _kept = new();
    private bool _taken;

    /// <summary>Copies <paramref name="source"/>; dispose the copy when the walk ends.</summary>
    public Copy Take(IEnumerable<T> source)
    {
        bool kept = !_taken;
        List<T> items = kept ? _kept : new List<T>();
        _taken = true;
        items.AddRange(source);
        return new Copy(this, items, kept);
    }

    /// <summary>Copies the list behind <paramref name="source"/> (a view passed as an enumerable would be boxed).</summary>
    public Copy Take(ReadOnlyListView<T> source) => Take(source.Items);

    /// <summary>
    /// Hands each item of <paramref name="registered"/> to <paramref name="step"/> with <paramref name="state"/>, walking a
    /// copy so that a step may register or remove items: one removed before its turn is skipped, and one whose step
    /// throws goes to <paramref name="failed"/> while the walk goes on. A static <paramref name="step"/> makes no garbage.
    /// </summary>
    public void ForEachStillIn<TState>(List<T> registered, TState state, Action<T, TState> step, Action<Exception> failed)
    {
        if (registered.Count == 0) return;
        using Copy items = Take(registered);
        foreach (T item in items)
        {
            if (!registered.Contains(item)) continue;
            try { step(item, state); }
            catch (Exception e) { failed(e); }
        }
    }

    /// <summary>The copied items for one walk.</summary>
    public readonly ref struct Copy
    {
        private readonly Snapshot<T> _owner;
        private readonly bool _kept;

        internal Copy(Snapshot<T> owner, List<T> items, bool kept)
        {
            _owner = owner;
            Items = items;
            _kept = kept;
        }

        /// <summary>The items as they were when the copy was taken.</summary>
        public List<T> Items { get; }

        /// <summary>Walks the items.</summary>
        public List<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

        /// <summary>Hands the kept list back, emptied so that it holds on to nothing.</summary>
        public void Dispose()
        {
            if (!_kept) return;
            Items.Clear();
            _owner._taken = false;
        }
    }
}
