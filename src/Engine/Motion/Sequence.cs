namespace Engine.Motion;

/// <summary>
/// Tweens, pauses and callbacks laid out on one timeline and played as a single tween; build it completely before it
/// first advances. Items that share a start time run in the order they were added.
/// </summary>
public sealed class Sequence : Tween
{
    private sealed record Item(double At, Tween? Tween, Action? Callback);

    private readonly List<Item> _items = new();
    private double _length;
    private double _lastAppendAt;
    private double _position = -1; // before the start, so items at 0 run on the first advance

    internal Sequence(TweenSystem system) : base(system) { }

    internal override double ActiveDuration => _length;

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        _lastAppendAt = _length;
        return Insert(_length, tween);
    }

    /// <summary>Adds <paramref name="tween"/> to start together with the last appended item.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendAt, tween);

    /// <summary>Adds <paramref name="tween"/> to start at <paramref name="time"/> seconds into the timeline.</summary>
    public Sequence Insert(float time, Tween tween) => Insert((double)time, tween);

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureBuilding();
        _lastAppendAt = _length;
        if (float.IsFinite(seconds) && seconds > 0f) _length += seconds;
        return this;
    }

    /// <summary>Adds <paramref name="callback"/> at the end of the timeline.</summary>
    public Sequence AppendCallback(Action callback)
    {
        _lastAppendAt = _length;
        return InsertCallback(_length, callback);
    }

    /// <summary>Adds <paramref name="callback"/> at <paramref name="time"/> seconds into the timeline.</summary>
    public Sequence InsertCallback(float time, Action callback) => InsertCallback((double)time, callback);

    private Sequence InsertCallback(double time, Action callback)
    {
        EnsureBuilding();
        Add(new Item(Math.Max(0, time), null, callback));
        _length = Math.Max(_length, Math.Max(0, time));
        return this;
    }

    private Sequence Insert(double time, Tween tween)
    {
        EnsureBuilding();
        if (tween == this || tween.Owner != null || tween.HasStarted || !tween.IsActive)
            throw new InvalidOperationException("Only a fresh tween that belongs to no other sequence can join a sequence.");
        if (double.IsInfinity(tween.TotalDuration))
            throw new InvalidOperationException("A tween that loops for ever cannot join a sequence.");
        time = Math.Max(0, time);
        tween.Owner = this;
        Add(new Item(time, tween, null));
        _length = Math.Max(_length, time + tween.TotalDuration);
        return this;
    }

    private void Add(Item item)
    {
        // Keep the timeline sorted by start time; equal times keep their insertion order.
        int index = _items.FindLastIndex(i => i.At <= item.At) + 1;
        _items.Insert(index, item);
    }

    private void EnsureBuilding()
    {
        if (HasStarted || !IsActive) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    private protected override void Apply(double local, bool callbacks)
    {
        double previous = _position;
        _position = local;
        foreach (Item item in _items)
        {
            if (item.At > local) break;
            if (item.Callback != null)
            {
                if (callbacks && item.At > previous) Run(item.Callback);
            }
            else if (item.Tween!.IsActive)
            {
                if (item.Tween.IsLinkDead) item.Tween.Drop();
                else item.Tween.Goto(local - item.At, callbacks);
            }
            if (!IsActive) return; // a callback killed the sequence
        }
    }
}
