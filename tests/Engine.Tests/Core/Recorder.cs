using System.Collections;
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A behaviour that writes each hook it receives to a shared journal.</summary>
internal class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = new();
    /// <summary>
    /// Prefixes the hook notes, so two recorders sharing a journal can be told apart.
    /// </summary>
    public string Tag { get; set; } = "r";

    protected void Note(string what) => Journal.Add($"{Tag}.{what}");

    protected internal override void OnCreated() => Note("created");
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void OnFirstFrame() => Note("first");
    protected internal override void OnFrame() => Note("frame");
    protected internal override void OnPhysicsStep() => Note("physics");
    protected internal override void OnLateFrame() => Note("late");
    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnDestroyed() => Note("destroyed");

    /// <summary>
    /// Never ends by itself. The name is noted on each resume, the first time inside StartRoutine,
    /// and the wait is asked for anew on each pass so a timed wait can be a fresh object.
    /// </summary>
    public IEnumerator Forever(string name, Func<object?> wait)
    {
        while (true)
        {
            Journal.Add(name);
            yield return wait();
        }
    }

    /// <summary>
    /// Started by name through Invoke; its note carries no tag.
    /// </summary>
    public void Delayed() => Journal.Add("delayed");
}

/// <summary>An engine system that writes its stage calls to a journal.</summary>
internal sealed class StageRecorder(List<string> journal) : EngineSystem
{
    protected internal override void DispatchPointer(PointerInput pointer) => journal.Add("pointer");
    protected internal override void PhysicsStep(float step) => journal.Add("world-step");
    protected internal override void Advance() => journal.Add("advance");
    protected internal override void EndFrame() => journal.Add("end-frame");
}

/// <summary>A renderer that notes where drawing falls in the frame.</summary>
internal sealed class RenderRecorder(List<string> journal) : IFrameRenderer
{
    public void Render(Runtime runtime) => journal.Add("render");
}
