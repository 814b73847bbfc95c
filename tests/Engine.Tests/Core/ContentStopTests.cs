/*
 * Throws a chosen exception from six places where the engine calls game code, and checks what the
 * runtime does with it. Run builds a host with one Thrower, told where to throw and what, and the
 * test then steps four frames. A ContentException must end the run, while any other exception is
 * logged and the run continues. With rethrowing on, the stop comes out of Step instead.
 */
using System.Collections;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Core;

/// <summary>A content file that breaks while the game runs stops the run, wherever the game's code met it.</summary>
public sealed class ContentStopTests : IDisposable
{
    /// <summary>
    /// One shared instance, so the tests can check by identity that this very exception became the
    /// stop reason.
    /// </summary>
    private static readonly ContentException Broken = new("assets/levels/Level_2.json", "$.children[3].template", "file not found");

    /// <summary>Throws its exception from the hook it is told to.</summary>
    private sealed class Thrower : Behaviour
    {
        public string Where = "";
        public Exception Fault = Broken;

        protected internal override void OnFirstFrame()
        {
            // "frame" has no case here because OnFrame handles it. Apart from the first, each case
            // only hands the work on, so the throw comes through another part of the engine.
            switch (Where)
            {
                case "first frame": throw Fault;
                case "routine": StartRoutine(Later()); break;
                case "delayed call": Invoke(nameof(Fail), 0f); break;
                case "main thread": SceneObject.Runtime.MainThread.Post(Fail); break;
                case "tween": Engine.Motion.Tween.DelayedCall(0f, Fail); break;
            }
        }

        protected internal override void OnFrame()
        {
            if (Where == "frame") throw Fault;
        }

        public void Fail() => throw Fault;

        private IEnumerator Later()
        {
            // Puts the throw in a later resume of the routine, outside the StartRoutine call in
            // the hook.
            yield return null;
            Fail();
        }
    }

    /// <summary>
    /// These must match the strings Thrower compares; with an unknown name nothing would be thrown.
    /// </summary>
    public static TheoryData<string> Places => new() { "first frame", "frame", "routine", "delayed call", "main thread", "tween" };

    private readonly List<string> _errors = new();
    private HeadlessHost? _host;

    public void Dispose() => _host?.Dispose();

    private void KeepErrors(LogLevel level, string line)
    {
        if (level == LogLevel.Error) _errors.Add(line);
    }

    /// <summary>
    /// Where and Fault are set after the component is added, which is in time because its
    /// first-frame hook waits for a Step. No frame has run when this returns.
    /// </summary>
    private HeadlessHost Run(string where, Exception fault, bool rethrow)
    {
        _host = new HeadlessHost(rethrowHookExceptions: rethrow);
        _host.Runtime.Logged += KeepErrors;
        Thrower t = new SceneObject("thrower").AddComponent<Thrower>();
        t.Where = where;
        t.Fault = fault;
        return _host;
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void AContentErrorStopsTheRunAndNamesTheFile(string where)
    {
        HeadlessHost host = Run(where, Broken, rethrow: false);
        host.Step(4);

        Assert.Same(Broken, host.Runtime.StopReason);
        Assert.True(host.Runtime.QuitRequested);
        // Exactly one error is expected, even for "frame", where OnFrame would throw again in each
        // further frame.
        string stop = Assert.Single(_errors);
        Assert.Equal("The game stopped: assets/levels/Level_2.json: $.children[3].template: file not found", stop);
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void AnyOtherFaultIsLoggedAndTheRunGoesOn(string where)
    {
        HeadlessHost host = Run(where, new InvalidOperationException("a bug"), rethrow: false);
        host.Step(4);

        Assert.Null(host.Runtime.StopReason);
        Assert.False(host.Runtime.QuitRequested);
        // Looks for a match and not a single line, since "frame" throws anew as the run goes on.
        Assert.Contains(_errors, e => e.Contains("a bug", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void TestsSeeTheStopAsAnException(string where)
    {
        HeadlessHost host = Run(where, Broken, rethrow: true);
        // The content error arrives wrapped, as the inner exception, and the stop reason is still
        // recorded.
        var e = Assert.Throws<InvalidOperationException>(() => host.Step(4));

        Assert.Same(Broken, e.InnerException);
        Assert.Same(Broken, host.Runtime.StopReason);
    }
}
