using Xunit;

namespace Game.Tests.Adverts;

public sealed class AdLoggerTests
{
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void EachSwitchSendsTheLineItsOwnWay(bool enable, bool toast, bool android)
    {
        using var rig = new AdsRig();
        if (android) AdsPlatform.Current = AdsPlatform.Kind.Android;
        ToastMessage.Instance.Init();
        Logger.SetSwitches(enable, toast);

        Logger.LogWarning(new InvalidOperationException("boom"));
        Logger.Log("second");
        rig.Host.Step();

        string[] lines = rig.LogLines.Where(l => l.Contains("[ads]")).ToArray();
        Assert.Equal(enable ? new[] { "Info: [ads]System.InvalidOperationException: boom", "Info: [ads]second" } : [], lines);
        string[] toasts = rig.Services.Android.Calls.Where(c => c.Method == "makeText").Select(c => c.Arguments).ToArray();
        Assert.Equal(android ? new[] { "System.InvalidOperationException: boom", "second" } : [], toasts);
        // One such line is written per toast, so two messages give two. They carry no [ads] tag,
        // which keeps them out of the lines compared above.
        Assert.Equal(android ? 2 : 0, rig.LogLines.Count(l => l == "Info: ToastMessage: Running on UI thread"));
    }
}
