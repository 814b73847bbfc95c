using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>
/// The GL renderer behind the window, by the name its driver gives (GL_RENDERER). The name is known only once a
/// context exists, while multisampling has to be asked for before the window opens.
/// </summary>
internal static partial class GlRenderer
{
    private const string Library = "libGL.so.1";
    private const uint Renderer = 0x1F01;

    // Mesa's software rasterisers: every fragment is shaded on the CPU, so 4x multisampling costs close to half a frame.
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "Software Rasterizer"];

    /// <summary>The current context's renderer name, or null when there is none or it cannot be asked (off Linux, no libGL).</summary>
    public static unsafe string? Query()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            string? name = Marshal.PtrToStringUTF8((nint)glGetString(Renderer));
            return string.IsNullOrWhiteSpace(name) ? null : name;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether <paramref name="name"/> is a renderer that draws on the CPU.</summary>
    public static bool IsSoftware(string name) =>
        SoftwareNames.Any(software => name.Contains(software, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether 4x multisampling suits the renderer <paramref name="name"/>: a known one that is not software.</summary>
    public static bool SuitsMsaa(string? name) => name != null && !IsSoftware(name);

    [LibraryImport(Library)]
    private static unsafe partial byte* glGetString(uint name);
}
