using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// Raylib keeps only the mouse button's state between frames, so a press released before the
/// next frame is lost. This hook chains GLFW's button callback inside Raylib's own library: every
/// event goes to a <see cref="PointerLatch"/> and then on to Raylib's callback, which goes on
/// working as before. GLFW is linked into the library without being exported, so its functions
/// are found through the library's symbol table (Linux, ELF). Where the library, its symbols or
/// the window cannot be found, nothing is hooked and the latch only sees the state each frame.
/// </summary>
internal static unsafe class GlfwButtonHook
{
    private const int LeftButton = 0;
    private const int Press = 1;
    private const string Anchor = "InitWindow";
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string CurrentContext = "glfwGetCurrentContext";

    private static PointerLatch? s_latch;
    private static nint s_window;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_previous;
    private static delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>> s_set;

    public static bool IsInstalled => s_set is not null;

    /// <summary>Hooks the open window's button events into the latch (main thread, after the window opened).</summary>
    public static bool Install(PointerLatch latch)
    {
        if (IsInstalled || !OperatingSystem.IsLinux())
        {
            return IsInstalled;
        }
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library)
                || !NativeLibrary.TryGetExport(library, Anchor, out var anchor)
                || MappingOf(anchor) is not { Path: var path })
            {
                return false;
            }
            var symbols = ElfSymbols.Find(File.ReadAllBytes(path), [Anchor, SetCallback, CurrentContext]);
            if (!symbols.TryGetValue(Anchor, out var anchorValue)
                || !symbols.TryGetValue(SetCallback, out var setValue)
                || !symbols.TryGetValue(CurrentContext, out var contextValue))
            {
                return false;
            }
            nint loadBase = anchor - (nint)anchorValue;
            nint set = loadBase + (nint)setValue;
            nint context = loadBase + (nint)contextValue;
            // Both must be code of the same library, or the table did not describe what is loaded.
            if (MappingOf(set) is not { Executable: true } setMapping || setMapping.Path != path
                || MappingOf(context) is not { Executable: true } contextMapping || contextMapping.Path != path)
            {
                return false;
            }
            var window = ((delegate* unmanaged[Cdecl]<nint>)context)();
            if (window == 0)
            {
                return false;
            }
            s_latch = latch;
            s_window = window;
            s_set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)set;
            s_previous = s_set(window, &OnButton);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            return false;
        }
    }

    /// <summary>Gives the window its own callback back (before it closes).</summary>
    public static void Remove()
    {
        if (!IsInstalled)
        {
            return;
        }
        s_set(s_window, s_previous);
        s_set = null;
        s_previous = null;
        s_latch = null;
        s_window = 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton)
        {
            s_latch?.OnButton(action == Press);
        }
        if (s_previous is not null)
        {
            s_previous(window, button, action, mods);
        }
    }

    private readonly record struct Mapping(string Path, bool Executable);

    // The file mapped at an address, from the process's memory map.
    private static Mapping? MappingOf(nint address)
    {
        ulong at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6)
            {
                continue;
            }
            int dash = fields[0].IndexOf('-');
            ulong start = ulong.Parse(fields[0].AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            ulong end = ulong.Parse(fields[0].AsSpan(dash + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if (at >= start && at < end)
            {
                var path = fields[5].Trim();
                return path.StartsWith('/') ? new Mapping(path, fields[1].Contains('x')) : null;
            }
        }
        return null;
    }
}
