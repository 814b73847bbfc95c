/*
 * Checks how EventManager delivers a named event, with or without one argument, to methods marked
 * GEventMethod and to IEvent entries. A handler's failure is expected to reach the log as an error
 * and not the sender, so each test instance subscribes to the static Log.Written, collects the
 * lines in _log and unsubscribes in Dispose. A test creates its bus before registering anything,
 * because a new bus drops the listeners registered so far.
 */
using Engine.Core;
using Xunit;

namespace Game.Tests.Framework;

public sealed class EventBusTests : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _log = new();

    public EventBusTests() => Log.Written += OnLog;

    public void Dispose() => Log.Written -= OnLog;

    private void OnLog(LogLevel level, string text) => _log.Add((level, text));

    private sealed class Listener
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// Private and marked twice: registration has to find non-public methods and enter one
        /// method under both names.
        /// </summary>
        [GEventMethod("a")]
        [GEventMethod("b")]
        private void Either() => Calls.Add("either");

        /// <summary>
        /// Stands between two working handlers of the same event, so After is heard only if the
        /// send survives the exception.
        /// </summary>
        [GEventMethod("a")]
        public void Failing() => throw new InvalidOperationException("handler failed");

        [GEventMethod("a")]
        public void After() => Calls.Add("after");

        [GEventMethod("withArg")]
        public void WithArg(object? value) => Calls.Add($"arg:{value}");
    }

    [Fact]
    public void NewBusHoldsTheFrameworkTestEvent()
    {
        var bus = new EventManager();
        bus.Send("EventName.Test");
        Assert.Single(_log, l => l == (LogLevel.Info, "test"));

        // The built-in event takes no argument, so this send is logged as an error; counting over
        // the whole log also shows that the first send caused none.
        bus.Send("EventName.Test", 5);
        Assert.Single(_log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ListenersRunInOrderOnceEachAndAFailureDoesNotStopTheSend()
    {
        var bus = new EventManager();
        var listener = new Listener();
        bus.Register(listener);
        // The second registration must add nothing, or each call below would appear twice.
        bus.Register(listener);

        bus.Send("a");
        bus.Send("b");
        bus.Send("withArg", 7);
        bus.Send("nobody");

        Assert.Equal(new[] { "either", "after", "either", "arg:7" }, listener.Calls);
        Assert.Single(_log, l => l.Level == LogLevel.Error && l.Text.Contains("handler failed"));
    }

    private sealed class Counted : IEvent
    {
        public int Plain, WithArgument;
        public void Handle() => Plain++;
        public void Handle(object? a) => WithArgument++;
    }

    [Fact]
    public void AnEmptyEventEntryIsSkippedAndTheRestOfTheNameStillHearsBothSends()
    {
        var bus = new EventManager();
        var counted = new Counted();
        var listener = new Listener();
        bus.RegisterEvent("b", null);
        bus.RegisterEvent("b", counted);
        bus.Register(listener);

        bus.Send("b");
        bus.Send("b", 3);
        Assert.Equal((1, 1), (counted.Plain, counted.WithArgument));
        Assert.Equal(new[] { "either" }, listener.Calls); // its listener takes no argument: the second send logs that
        // One error in total, from the listener on the second send: the null entry is passed over
        // without an error line.
        Assert.Single(_log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void UnregisterAndANewBusDropListeners()
    {
        var bus = new EventManager();
        var listener = new Listener();
        // Removing a listener that was never registered must not throw.
        bus.Unregister(new Listener());
        bus.Register(listener);
        bus.Unregister(listener);
        bus.Send("b");
        Assert.Empty(listener.Calls);

        bus.Register(listener);
        // Constructing a bus is enough to clear listeners registered through an earlier one, as
        // the send on the old bus shows.
        _ = new EventManager();
        bus.Send("b");
        Assert.Empty(listener.Calls);
    }
}
