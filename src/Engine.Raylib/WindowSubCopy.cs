using System.Runtime.InteropServices;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// Shows parts of the window's back buffer in the window without swapping buffers, where the window system can
/// (GLX with the MESA_copy_sub_buffer extension, as Mesa's drivers under X give it). Never swapped, the back
/// buffer keeps the last picture shown, so a frame that changed a few places copies only those into it and onto
/// the window. Elsewhere (no GLX, or without the extension) there is none, and frames are presented by swapping.
/// </summary>
internal sealed unsafe class WindowSubCopy
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> _copy;
    private readonly delegate* unmanaged<nint> _display;
    private readonly delegate* unmanaged<nint> _drawable;
    private readonly delegate* unmanaged<void> _flush;

    private WindowSubCopy(nint copy, nint display, nint drawable, nint flush)
    {
        _copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
        _display = (delegate* unmanaged<nint>)display;
        _drawable = (delegate* unmanaged<nint>)drawable;
        _flush = (delegate* unmanaged<void>)flush;
    }

    /// <summary>The copier for the window whose GL context is current, or null when the window system has none.</summary>
    public static WindowSubCopy? ForCurrentWindow()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl))
        {
            return null;
        }
        if (!NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var display)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var drawable)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var extensions)
            || !NativeLibrary.TryGetExport(gl, "glXCopySubBufferMESA", out var copy)
            || !NativeLibrary.TryGetExport(gl, "glFlush", out var flush))
        {
            return null;
        }
        nint dpy = ((delegate* unmanaged<nint>)display)();
        nint window = ((delegate* unmanaged<nint>)drawable)();
        if (dpy == 0 || window == 0)
        {
            // Not a GLX context (a Wayland or EGL window).
            return null;
        }
        // The extension is looked up on the display's first screen, where the window is.
        var names = Marshal.PtrToStringAnsi(((delegate* unmanaged<nint, int, nint>)extensions)(dpy, 0)) ?? "";
        return names.Split(' ').Contains(Extension) ? new WindowSubCopy(copy, display, drawable, flush) : null;
    }

    /// <summary>Shows a rectangle of the back buffer (window pixels, origin top-left) in the window of <paramref name="height"/> pixels.</summary>
    public void Show(PixelRect rect, int height)
    {
        if (rect.IsEmpty)
        {
            return;
        }
        _flush();
        // GLX counts rows from the bottom.
        _copy(_display(), _drawable(), rect.X, height - rect.Bottom, rect.Width, rect.Height);
    }
}
