using Engine.Core;

namespace Engine.Motion;

/// <summary>
/// Plays named states (clips) per layer, moved between by triggers and clip ends as its transitions say. When its
/// object becomes active each layer starts again from its default state, or from the state last played while it was not.
/// </summary>
public sealed class Animator : Component, IClipDriver
{
    /// <summary>The states, in order; the first of each layer is its default unless <see cref="DefaultState"/> names one.</summary>
    public List<AnimatorState> States = new();

    /// <summary>The transitions, checked in order.</summary>
    public List<AnimatorTransition> Transitions = new();

    /// <summary>The state layer 0 starts in; empty for the first state of the layer.</summary>
    public string DefaultState = "";

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed = 1f;

    /// <summary>Plays on real (unscaled) time, on through a paused game.</summary>
    public bool UseRealTime;

    private readonly Dictionary<int, (AnimatorState State, ClipPlayback Playback)> _layers = new();
    private readonly HashSet<string> _triggers = new();
    private readonly Dictionary<int, (AnimatorState State, float NormalizedTime)> _playWhenShown = new();
    private readonly Snapshot<int> _tickLayers = new();
    private bool _startedSinceEnable;

    bool IClipDriver.UsesRealTime => UseRealTime;

    /// <summary>The name of the state layer <paramref name="layer"/> is in, or null.</summary>
    public string? CurrentState(int layer = 0) => _layers.TryGetValue(layer, out var l) ? l.State.Name : null;

    /// <summary>Whether layer <paramref name="layer"/> is in the state named <paramref name="state"/>.</summary>
    public bool IsInState(string state, int layer = 0) => CurrentState(layer) == state;

    /// <summary>How far through its clip layer <paramref name="layer"/> is, 0 to 1.</summary>
    public float NormalizedTime(int layer = 0) => _layers.TryGetValue(layer, out var l) ? l.Playback.NormalizedTime : 0f;

    /// <summary>Whether the clip of layer <paramref name="layer"/> does not loop and has played to its end.</summary>
    public bool IsStateFinished(int layer = 0) => _layers.TryGetValue(layer, out var l) && l.Playback.Ended;

    /// <summary>Whether a trigger is set and not yet used by a transition.</summary>
    public bool IsTriggerSet(string trigger) => _triggers.Contains(trigger);

    /// <summary>
    /// Plays <paramref name="state"/> on <paramref name="layer"/> (-1: the state's own) from
    /// <paramref name="normalizedTime"/>; with no time given, a state already playing goes on and another starts at 0.
    /// While the animator is not active the last state asked for per layer waits, and plays when it becomes active.
    /// </summary>
    public void Play(string state, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        AnimatorState? target = FindState(state, layer);
        if (target == null)
        {
            Log.Warning($"Animator on '{Name}' has no state '{state}'{(layer >= 0 ? $" on layer {layer}" : "")}.");
            return;
        }
        if (!IsActiveAndEnabled)
        {
            _playWhenShown[target.Layer] = (target, float.IsFinite(normalizedTime) ? normalizedTime : 0f);
            return;
        }
        EnsureStarted();
        FillLayers();
        if (float.IsNegativeInfinity(normalizedTime) && _layers.TryGetValue(target.Layer, out var current) && current.State == target) return;
        Enter(target, float.IsFinite(normalizedTime) ? normalizedTime : 0f);
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string trigger) => _triggers.Add(trigger);

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string trigger) => _triggers.Remove(trigger);

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        SceneObject.Runtime.GetSystem<AnimationSystem>()?.Register(this);
        EnsureStarted();
        foreach ((AnimatorState state, float normalizedTime) in _playWhenShown.Values) Enter(state, normalizedTime);
        _playWhenShown.Clear();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        SceneObject.Runtime.GetSystem<AnimationSystem>()?.Unregister(this);
        _startedSinceEnable = false;
    }

    void IClipDriver.Tick(float delta, int frame)
    {
        FillLayers();
        // Events may restart layers, so walk a snapshot of them.
        using Snapshot<int>.Copy layers = _tickLayers.Take(_layers.Keys);
        foreach (int layer in layers)
        {
            if (!IsActiveAndEnabled) return;
            TakeTransition(layer, trigger: true);
            var (state, playback) = _layers[layer];
            playback.Advance(SceneObject, delta * Speed * state.Speed, frame);
            if (_layers.TryGetValue(layer, out var now) && now.State == state && playback.Ended)
                TakeTransition(layer, trigger: false);
        }
    }

    private void EnsureStarted()
    {
        if (_startedSinceEnable) return;
        _startedSinceEnable = true;
        _layers.Clear();
        _triggers.Clear();
        FillLayers();
    }

    /// <summary>Starts the default state of every layer not playing yet (states may be added after enabling).</summary>
    private void FillLayers()
    {
        foreach (AnimatorState s in States)
        {
            if (_layers.ContainsKey(s.Layer)) continue;
            AnimatorState first = s.Layer == 0 && DefaultState.Length > 0
                ? FindState(DefaultState, 0) ?? s
                : s;
            Enter(first, 0f);
        }
    }

    // A loop rather than a predicate: transitions look states up every frame, and a capturing lambda is garbage each time.
    private AnimatorState? FindState(string name, int layer)
    {
        foreach (AnimatorState s in States)
            if (s.Name == name && (layer < 0 || s.Layer == layer)) return s;
        return null;
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        var playback = _layers.TryGetValue(state.Layer, out var old) ? old.Playback : new ClipPlayback();
        float length = state.Clip?.Duration ?? 0f;
        playback.Start(state.Clip, normalizedTime * length, SceneObject.Runtime.Clock.FrameCount);
        _layers[state.Layer] = (state, playback);
    }

    private void TakeTransition(int layer, bool trigger)
    {
        string current = _layers[layer].State.Name;
        foreach (AnimatorTransition t in Transitions)
        {
            if (t.From != current && t.From != AnimatorTransition.AnyState) continue;
            if (trigger ? !_triggers.Contains(t.Trigger) : t.Trigger.Length > 0) continue;
            AnimatorState? next = FindState(t.To, layer);
            if (next == null) continue;
            if (trigger) _triggers.Remove(t.Trigger);
            Enter(next, 0f);
            return;
        }
    }
}
