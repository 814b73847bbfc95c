using Engine.Audio;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Platform;
using Platform.Analytics;
using TestSupport;

namespace Game.Tests.Device;

/// <summary>A headless runtime with the platform stand-ins, an assets folder of test clips, and the log collected.</summary>
internal sealed class DeviceFixture : IDisposable
{
    private readonly List<string> _log = new();
    private readonly TempFolder _assets = new("car-park-device-");

    /// <summary>Starts a run on <paramref name="dataFolder"/> (a fresh one when null), with or without the platform stand-ins.</summary>
    public DeviceFixture(bool platform = true, string? dataFolder = null)
    {
        Directory.CreateDirectory(Path.Combine(Assets, "AudioClip"));
        Host = new HeadlessHost(dataFolder, content: new ContentLibrary(Assets));
        CarParkPuzzle.ClassWideState.Reset();
        if (platform) Platform = PlatformServices.Install(Host.Runtime, Events);
        DeviceComponents.Register();
        Log.Written += Collect;
    }

    public HeadlessHost Host { get; }

    public string Assets => _assets.Path;

    public MemoryEventSink Events { get; } = new();

    public PlatformServices? Platform { get; }

    /// <summary>The messages logged since the fixture started (or since the last <see cref="TakeLog"/>).</summary>
    public List<string> TakeLog()
    {
        lock (_log)
        {
            List<string> taken = _log.ToList();
            _log.Clear();
            return taken;
        }
    }

    /// <summary>Writes a silent clip "AudioClip/<paramref name="name"/>" lasting <paramref name="seconds"/>.</summary>
    public void WriteClip(string name, float seconds) =>
        File.WriteAllBytes(Path.Combine(Assets, "AudioClip", name + ".wav"), AudioClip.EncodeWav(new short[(int)(seconds * 8000)], 8000));

    /// <summary>A new top-level object carrying a new <typeparamref name="T"/>.</summary>
    public T Add<T>(string name = "Object") where T : Component, new() => new SceneObject(name).AddComponent<T>();

    public void Dispose()
    {
        Log.Written -= Collect;
        CarParkPuzzle.ClassWideState.Reset();
        Host.Dispose();
        _assets.Dispose();
    }

    private void Collect(LogLevel level, string message)
    {
        lock (_log) _log.Add(message);
    }
}
