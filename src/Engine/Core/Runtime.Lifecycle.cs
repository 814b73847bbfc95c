/*
 * Takes components through their creation, enabling, disabling and destruction hooks, with flags
 * on each component recording which have run. Construct holds creation hooks back until a whole
 * tree is built; outside it, ComponentAdded runs them at once on an active object, and
 * ActiveChanged runs them when an inactive one wakes. Destruction has two stages: Destroy stops
 * routines and delayed calls and queues the target, then FlushDestroyed, called near the end of
 * RunFrame, runs the last hooks and takes it out of the tree and lists.
 */
namespace Engine.Core;

public sealed partial class Runtime
{
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _firstFramePending = new();
    private readonly Snapshot<Behaviour> _firstFrameBatch = new();
    private readonly List<object> _destroyQueue = new();
    private readonly List<Scene> _unloadedScenes = new();
    private List<SceneObject>? _constructed;
    private int _constructionDepth;

    /// <summary>The number of live behaviours.</summary>
    public int BehaviourCount => _behaviours.Count;

    /// <summary>
    /// Builds a tree inside <paramref name="build"/> without running creation hooks, then runs them for every object
    /// made, in creation order, so that hooks see the finished tree with its fields set.
    /// </summary>
    public T Construct<T>(Func<T> build)
    {
        List<SceneObject>? outer = _constructed;
        // Only the outermost call starts a list; nested calls add to it, and their hooks wait
        // until the outermost build returns.
        if (_constructionDepth == 0) _constructed = new List<SceneObject>();
        _constructionDepth++;
        T result;
        try
        {
            result = build();
        }
        finally
        {
            _constructionDepth--;
        }
        if (_constructionDepth == 0)
        {
            List<SceneObject> made = _constructed!;
            // Put back before the hooks run, so that objects they create are not added to the list
            // being walked.
            _constructed = outer;
            foreach (SceneObject o in made)
                if (o.IsAlive && o.ActiveInHierarchy) CreateComponents(o);
        }
        return result;
    }

    internal void Created(SceneObject obj) => _constructed?.Add(obj);

    internal void ComponentAdded(Component c)
    {
        if (c is Behaviour b) _behaviours.Add(b);
        if (_constructionDepth == 0 && c.SceneObject.ActiveInHierarchy) Create(c);
    }

    private void CreateComponents(SceneObject o)
    {
        foreach (Component c in o.Components.ToArray())
            if (!c.IsCreated && !c.IsDestroyed) Create(c);
    }

    private void Create(Component c)
    {
        // Set before the hook, so that if OnCreated switches its object off and on, ActiveChanged
        // refreshes this component instead of creating it again.
        c.IsCreated = true;
        Guard(c.OnCreated);
        if (c is Behaviour b) _firstFramePending.Add(b);
        // Checked after OnCreated, which may have disabled or destroyed the component or already
        // caused OnEnabled to run.
        if (c.Enabled && c.IsAlive && c.SceneObject.ActiveInHierarchy && !c.IsEnabledCalled)
        {
            c.IsEnabledCalled = true;
            Guard(c.OnEnabled);
        }
    }

    internal void RefreshEnabled(Component c)
    {
        if (!c.IsCreated || !c.IsAlive || !c.SceneObject.ActiveInHierarchy) return;
        if (c.Enabled && !c.IsEnabledCalled)
        {
            c.IsEnabledCalled = true;
            Guard(c.OnEnabled);
        }
        else if (!c.Enabled && c.IsEnabledCalled)
        {
            c.IsEnabledCalled = false;
            Guard(c.OnDisabled);
        }
    }

    internal void ActiveChanged(SceneObject obj, bool active)
    {
        if (_constructionDepth > 0) return;
        Visit(obj, active, isRoot: true);

        void Visit(SceneObject o, bool nowActive, bool isRoot)
        {
            // A child switched off by itself was inactive before and stays so, which leaves its
            // whole branch unchanged; the root is visited whatever its own flag says.
            if (!isRoot && !o.ActiveSelf) return;
            foreach (Component c in o.Components.ToArray())
            {
                if (c.IsDestroyed) continue;
                if (nowActive)
                {
                    if (!c.IsCreated) Create(c);
                    else RefreshEnabled(c);
                }
                else
                {
                    if (c.IsEnabledCalled)
                    {
                        c.IsEnabledCalled = false;
                        Guard(c.OnDisabled);
                    }
                    // Routines end here and do not resume on reactivation, while delayed calls are
                    // kept, unlike in Destroy.
                    if (c is Behaviour b) Routines.StopAll(b);
                }
            }
            foreach (Transform child in o.Transform.Children.ToArray()) Visit(child.SceneObject, nowActive, false);
        }
    }

    internal void Destroy(SceneObject obj)
    {
        if (!obj.IsAlive) return;
        obj.MarkDead();
        StopBehaviours(obj);
        _destroyQueue.Add(obj);

        void StopBehaviours(SceneObject o)
        {
            foreach (Component c in o.Components)
                if (c is Behaviour b)
                {
                    Routines.StopAll(b);
                    DelayedCalls.CancelAll(b);
                }
            foreach (Transform child in o.Transform.Children) StopBehaviours(child.SceneObject);
        }
    }

    internal void Destroy(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        if (c is Behaviour b)
        {
            Routines.StopAll(b);
            DelayedCalls.CancelAll(b);
        }
        _destroyQueue.Add(c);
    }

    /// <summary>Removes everything destroyed so far; hooks run by this may destroy more, which goes too.</summary>
    internal void FlushDestroyed()
    {
        // Count is read again on each pass: with two entries queued, a hook that destroys a third
        // object raises it to three, and the loop reaches that one too.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case SceneObject o:
                    // Hooks run for the whole branch, parent before children, while it is still
                    // attached.
                    Remove(o);
                    if (o.Transform.Parent != null) o.Transform.DetachFromParentForDestroy();
                    else o.Scene?.RemoveRoot(o);
                    break;
                case Component c:
                    RemoveComponent(c);
                    c.SceneObject.RemoveComponent(c);
                    break;
            }
        }
        _destroyQueue.Clear();
        if (_unloadedScenes.Count > 0)
        {
            foreach (Scene s in _unloadedScenes)
            {
                _scenes.Remove(s);
                // The fallback may itself be waiting to go: with A active and both A and B
                // unloaded, A's turn picks B, then B's turn finds the list empty and creates a new
                // scene.
                if (ActiveScene == s) ActiveScene = _scenes.Count > 0 ? _scenes[^1] : CreateScene("Untitled");
            }
            _unloadedScenes.Clear();
        }
        // RemoveComponent has marked the components of child objects too, so the whole branch of a
        // destroyed parent leaves both lists.
        _behaviours.RemoveAll(b => b.IsDestroyed || !b.SceneObject.IsAlive);
        _firstFramePending.RemoveAll(b => b.IsDestroyed || !b.SceneObject.IsAlive);

        void Remove(SceneObject o)
        {
            foreach (Component c in o.Components.ToArray()) RemoveComponent(c);
            foreach (Transform child in o.Transform.Children.ToArray()) Remove(child.SceneObject);
        }
    }

    private void RemoveComponent(Component c)
    {
        bool wasCreated = c.IsCreated;
        c.IsDestroyed = true;
        if (c.IsEnabledCalled)
        {
            c.IsEnabledCalled = false;
            Guard(c.OnDisabled);
        }
        if (wasCreated)
        {
            c.IsCreated = false; // OnDestroyed runs once even if the object is queued twice
            Guard(c.OnDestroyed);
        }
    }
}
