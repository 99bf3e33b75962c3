using System.Runtime.InteropServices;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// Gives the C heap's free memory back to the system once pictures have been made or freed. Making a picture passes
/// its pixels through the C heap several times (rasterised, read back, resampled, uploaded), and the GL driver keeps a
/// software driver's textures there too; what is freed stays with the process (the allocator keeps it for later)
/// unless it is handed back, so a screen that made its pictures once would hold their passing copies for good.
/// Only where the C library has malloc_trim (glibc); elsewhere it does nothing.
/// </summary>
internal static unsafe class NativeHeap
{
    private static readonly delegate* unmanaged<nuint, int> s_trim = Find();

    /// <summary>Hands the heap's free pages back to the system.</summary>
    public static void Trim()
    {
        if (s_trim != null)
        {
            s_trim(0);
        }
    }

    private static delegate* unmanaged<nuint, int> Find()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim))
        {
            return null;
        }
        return (delegate* unmanaged<nuint, int>)trim;
    }
}
