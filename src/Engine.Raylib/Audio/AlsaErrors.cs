using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// The ALSA library reports every device it tries and cannot open with a line of its own on standard error; on a
/// machine without a sound card that is some thirty lines before the audio back end gives up. While the device is
/// opened those reports go nowhere, and the device's own warning says, in one line, that sound is off.
/// </summary>
internal static unsafe class AlsaErrors
{
    private const string Library = "libasound.so.2";

    /// <summary>Sends ALSA's reports nowhere; false where there is no ALSA library to ask.</summary>
    public static bool Silence()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        try
        {
            SetHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Gives ALSA's reports back to its own handler (standard error).</summary>
    public static void Restore() => SetHandler(0);

    [DllImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetHandler(nint handler);

    // ALSA's handler takes a format and its arguments after these; they are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
