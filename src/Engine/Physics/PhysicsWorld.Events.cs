using Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private static readonly uint[] ContactMasks =
        [ContactData.MaskContact0, ContactData.MaskContact1, ContactData.MaskContact2, ContactData.MaskContact3];

    private readonly Dictionary<ulong, Collider> _byShapeId = new();
    private readonly HashSet<Arbiter> _begunThisStep = new();
    private readonly List<PendingCollision> _begun = new();
    private readonly Snapshot<Component> _receivers = new();
    private readonly List<TriggerPair> _entered = new();
    private readonly List<TriggerPair> _exited = new();
    private HashSet<TriggerPair> _overlaps = new();
    private HashSet<TriggerPair> _overlapsBefore = new();
    private readonly Action<Arbiter> _beginCollide;

    /// <summary>Jitter raises this inside the step, once per body of the pair; the data is copied now and delivered after the step.</summary>
    private void RecordBegin(Arbiter arbiter)
    {
        if (!_begunThisStep.Add(arbiter)) return;
        ref ContactData data = ref arbiter.Handle.Data;
        if (!_byShapeId.TryGetValue(data.Key.Key1, out Collider? first) || !_byShapeId.TryGetValue(data.Key.Key2, out Collider? second)) return;
        if (first.Shape!.RigidBody != arbiter.Body1) (first, second) = (second, first);
        JVector origin1 = arbiter.Body1.Position, origin2 = arbiter.Body2.Position;
        var contacts = new List<ContactPoint>(4);
        for (int i = 0; i < ContactMasks.Length; i++)
        {
            if ((data.UsageMask & ContactMasks[i]) == 0) continue;
            ContactData.Contact c = i switch { 0 => data.Contact0, 1 => data.Contact1, 2 => data.Contact2, _ => data.Contact3 };
            JVector onFirst = origin1 + c.RelativePosition1, onSecond = origin2 + c.RelativePosition2;
            // Jitter's normal pushes Body2 along it, so Body1's side is pushed against it.
            contacts.Add(new ContactPoint((onFirst + onSecond) * 0.5f, -(System.Numerics.Vector3)c.Normal));
        }
        _begun.Add(new PendingCollision(first, second, contacts.ToArray()));
    }

    /// <summary>Records a trigger overlap seen by the narrow phase.</summary>
    private void RecordOverlap(Collider a, Collider b) => _overlaps.Add(TriggerPair.Of(a, b));

    /// <summary>Diffs this step's trigger overlaps against the last step's into the entered and exited lists.</summary>
    private void UpdateTriggerOverlaps()
    {
        foreach (TriggerPair pair in _overlapsBefore)
        {
            if (_overlaps.Contains(pair)) continue;
            // Jitter skips sleeping islands, so a pair at rest is not seen again; it still overlaps.
            if (IsResting(pair.First) && IsResting(pair.Second)) _overlaps.Add(pair);
            // A side destroyed this frame leaves quietly, as a disabled one does.
            else if (pair.First.IsAlive && pair.Second.IsAlive) _exited.Add(pair);
        }
        foreach (TriggerPair pair in _overlaps)
            if (!_overlapsBefore.Contains(pair)) _entered.Add(pair);
        // Set order follows hash codes, which differ between runs; deliver by the colliders' arrival order instead.
        _exited.Sort(TriggerPair.Compare);
        _entered.Sort(TriggerPair.Compare);
        (_overlapsBefore, _overlaps) = (_overlaps, _overlapsBefore);
        _overlaps.Clear();
    }

    private static bool IsResting(Collider c) => c.Body == null || c.Body.IsSleeping;

    private void ForgetOverlaps(Collider collider)
    {
        _overlaps.RemoveWhere(p => p.Involves(collider));
        _overlapsBefore.RemoveWhere(p => p.Involves(collider));
    }

    /// <summary>Delivers the step's contacts, then trigger exits, then trigger enters, each to both sides in turn.</summary>
    private void DispatchEvents()
    {
        _begunThisStep.Clear();
        try
        {
            foreach (PendingCollision pending in _begun)
            {
                if (!Deliverable(pending.First, pending.Second)) continue;
                Deliver(pending.First, new Collision(pending.Second, pending.Contacts), static (ICollisionBeganHandler h, Collision c) => h.OnCollisionBegan(c));
                if (!Deliverable(pending.First, pending.Second)) continue;
                Deliver(pending.Second, new Collision(pending.First, Flipped(pending.Contacts)), static (ICollisionBeganHandler h, Collision c) => h.OnCollisionBegan(c));
            }
            DeliverTriggers(_exited, static (ITriggerExitedHandler h, Collider other) => h.OnTriggerExited(other));
            DeliverTriggers(_entered, static (ITriggerEnteredHandler h, Collider other) => h.OnTriggerEntered(other));
        }
        finally
        {
            _begun.Clear();
            _exited.Clear();
            _entered.Clear();
        }
    }

    private void DeliverTriggers<THandler>(List<TriggerPair> pairs, Action<THandler, Collider> hook)
    {
        foreach (TriggerPair pair in pairs)
        {
            if (!Deliverable(pair.First, pair.Second)) continue;
            Deliver(pair.First, pair.Second, hook);
            if (!Deliverable(pair.First, pair.Second)) continue;
            Deliver(pair.Second, pair.First, hook);
        }
    }

    // Handlers run one after another and may disable or destroy either side; the rest of the pair then goes undelivered.
    private static bool Deliverable(Collider a, Collider b) => a.IsAlive && b.IsAlive && a.World != null && b.World != null;

    // The hooks capture nothing (what they pass on comes as the argument), so delivering makes no closures.
    private void Deliver<THandler, T>(Collider receiver, T argument, Action<THandler, T> hook)
    {
        using Snapshot<Component>.Copy components = _receivers.Take(receiver.EventObject.Components);
        foreach (Component c in components)
        {
            if (c is not THandler handler || !c.IsActiveAndEnabled) continue;
            try { hook(handler, argument); }
            catch (Exception e) { Runtime.HookFailed(e); }
        }
    }

    private static ContactPoint[] Flipped(ContactPoint[] contacts)
    {
        var flipped = new ContactPoint[contacts.Length];
        for (int i = 0; i < contacts.Length; i++) flipped[i] = contacts[i] with { Normal = -contacts[i].Normal };
        return flipped;
    }

    /// <summary>Jitter's filters: the layer matrix and destroyed colliders in the broad phase, triggers in the narrow phase.</summary>
    private sealed class Filters(PhysicsWorld world) : IBroadPhaseFilter, INarrowPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
        {
            if (a is not ColliderShape sa || b is not ColliderShape sb) return true;
            Collider ca = sa.Owner, cb = sb.Owner;
            return ca.IsAlive && cb.IsAlive && world.LayersCollide(ca.SceneObject.Layer, cb.SceneObject.Layer);
        }

        public bool Filter(RigidBodyShape a, RigidBodyShape b, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
        {
            if (a is not ColliderShape sa || b is not ColliderShape sb) return true;
            if (!sa.Owner.IsTrigger && !sb.Owner.IsTrigger) return true;
            if (penetration >= 0f) world.RecordOverlap(sa.Owner, sb.Owner);
            return false;
        }
    }
}
