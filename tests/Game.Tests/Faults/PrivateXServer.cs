using System.ComponentModel;
using System.Diagnostics;

namespace Game.Tests.Faults;

/// <summary>An X server of the test's own (Xvfb on a display it picks itself), so the test can end it under the game.</summary>
internal sealed class PrivateXServer : IDisposable
{
    private readonly Process _server;
    private bool _ended;

    private PrivateXServer(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    /// <summary>The display name to give the game, such as ":93".</summary>
    public string Display { get; }

    /// <summary>Starts a server and waits until it takes clients; null when Xvfb is not installed or does not start.</summary>
    public static PrivateXServer? TryStart()
    {
        Process server;
        try
        {
            // Xvfb writes the number of the free display it took once it takes connections.
            server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (Win32Exception)
        {
            return null;
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        Task<string?> number = server.StandardOutput.ReadLineAsync();
        if (number.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(number.Result, out int n)) return new PrivateXServer(server, $":{n}");
        Stop(server);
        return null;
    }

    /// <summary>Ends the server, as a crash or the session's end would (once; later calls do nothing).</summary>
    public void Dispose()
    {
        if (_ended) return;
        _ended = true;
        Stop(_server);
    }

    private static void Stop(Process server)
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
