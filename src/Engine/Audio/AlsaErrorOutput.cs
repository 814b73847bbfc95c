using System.Runtime.InteropServices;

namespace Engine.Audio;

/// <summary>
/// Turns the ALSA library's own error printing off while the sound device is looked for: without a sound card it
/// prints some forty lines to the terminal for what the engine says in one warning.
/// </summary>
internal static unsafe partial class AlsaErrorOutput
{
    private const string Library = "libasound.so.2";

    /// <summary>Runs <paramref name="action"/> with ALSA's error output off (where ALSA is installed), then puts it back.</summary>
    public static void Muted(Action action)
    {
        bool muted = SetHandler(&Ignore);
        try
        {
            action();
        }
        finally
        {
            // Null puts back ALSA's default printer, so later faults of an open device still show.
            if (muted) SetHandler(null);
        }
    }

    private static bool SetHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return snd_lib_error_set_handler(handler) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // ALSA passes printf-style arguments after these; they are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    [LibraryImport(Library)]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);
}
