using System.Runtime.InteropServices;
using Cardlume.App.Tests;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cardlume.Engine.Raylib.Tests;

/// <summary>
/// A real Raylib window for a test, on a virtual display of its own (or the machine's), with a headless host beside
/// it. The test is skipped where no display can be had; on a display of its own a window that does not open fails.
/// Disposing closes the window, then the host, then the display.
/// </summary>
internal sealed class TestWindow : IDisposable
{
    private readonly VirtualDisplay _display;

    private TestWindow(VirtualDisplay display, HeadlessHost host, RaylibWindow window)
    {
        _display = display;
        Host = host;
        Window = window;
    }

    public HeadlessHost Host { get; }

    public RaylibWindow Window { get; }

    public static TestWindow Open(string title, int width, int height)
    {
        var display = VirtualDisplay.Acquire(out var reason);
        Skip.If(display is null, "No display for the window test: " + reason);
        HeadlessHost? host = null;
        try
        {
            // The window system reads the process's own environment, which the runtime's copy does not change.
            Assert.Equal(0, SetEnv("DISPLAY", display!.Name, 1));
            host = HeadlessHost.Start();
            var window = RaylibWindow.Open(title, width, height);
            Skip.If(window is null && !display.IsPrivate, "DISPLAY=" + display.Name + " could not be opened.");
            Assert.NotNull(window);
            return new TestWindow(display, host, window);
        }
        catch
        {
            host?.Dispose();
            display?.Dispose();
            throw;
        }
    }

    /// <summary>A texture's pixels as the GPU holds them (RGBA, four bytes a pixel).</summary>
    public static unsafe byte[] Pixels(Texture2D texture)
    {
        var image = Rl.LoadImageFromTexture(texture);
        try
        {
            var bytes = new byte[image.Width * image.Height * 4];
            Marshal.Copy((nint)image.Data, bytes, 0, bytes.Length);
            return bytes;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        Window.Dispose();
        Host.Dispose();
        _display.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);
}
