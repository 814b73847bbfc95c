namespace Engine.Physics;

/// <summary>Two overlapping colliders of which at least one is a trigger, the one made first in <see cref="First"/>.</summary>
internal readonly record struct TriggerPair(Collider First, Collider Second)
{
    /// <summary>The pair in its canonical order.</summary>
    public static TriggerPair Of(Collider a, Collider b) => a.Id < b.Id ? new TriggerPair(a, b) : new TriggerPair(b, a);

    /// <summary>Orders pairs by the ids of their first, then second colliders.</summary>
    public static int Compare(TriggerPair a, TriggerPair b)
    {
        int byFirst = a.First.Id.CompareTo(b.First.Id);
        return byFirst != 0 ? byFirst : a.Second.Id.CompareTo(b.Second.Id);
    }

    /// <summary>Whether <paramref name="c"/> is one side.</summary>
    public bool Involves(Collider c) => First == c || Second == c;
}
