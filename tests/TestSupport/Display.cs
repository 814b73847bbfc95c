using Xunit;

namespace TestSupport;

/// <summary>The X display the windowed tests need; without one they skip, saying how to include them.</summary>
public static class Display
{
    /// <summary>Whether the environment names a display.</summary>
    public static bool Present => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Skips the running test when there is no display; <paramref name="what"/> names the test in the reason.</summary>
    public static void Require(string what)
    {
        if (!Present) Assert.Skip($"No display: run under xvfb-run to include {what}.");
    }
}
