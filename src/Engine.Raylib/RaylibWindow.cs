using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// The native window: opened resizable, closed on dispose. Escape does not close it (it is the
/// client's back key); the close button does, through <see cref="CloseRequested"/>. It keeps frames to the
/// target rate itself (<see cref="FramePacer"/>), sleeping out each frame's time: Raylib's own wait spins on the
/// clock for the last part of it, a busy core in every frame of a window at rest.
/// </summary>
public sealed partial class RaylibWindow : IDisposable
{
    private const int MinWidth = 320;
    private const int MinHeight = 180;

    private readonly FramePacer _pacer = new();
    private bool _open;

    private RaylibWindow() => _open = true;

    public int Width => Rl.GetScreenWidth();

    public int Height => Rl.GetScreenHeight();

    public bool CloseRequested => Rl.WindowShouldClose();

    public bool IsMinimized => Rl.IsWindowMinimized();

    /// <summary>Opens the window; null (with the reason logged) when no display or GL context can be had.</summary>
    public static RaylibWindow? Open(string title, int width, int height)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        Rl.InitWindow(width, height, title);
        if (!Rl.IsWindowReady())
        {
            Log.Error("The window could not be opened (no display or no OpenGL 3.3 context).");
            return null;
        }
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(MinWidth, MinHeight);
        return new RaylibWindow();
    }

    public void SetTargetFrameRate(int framesPerSecond)
    {
        _pacer.FramesPerSecond = framesPerSecond;
        // Raylib waits for nothing: the frame's time is slept out here.
        Rl.SetTargetFPS(0);
    }

    public void Resize(int width, int height)
    {
        if (width > 0 && height > 0 && (width != Width || height != Height))
        {
            Rl.SetWindowSize(width, height);
        }
    }

    /// <summary>Presents the frame, waits out the frame's time, then polls input for the next frame.</summary>
    public void EndDrawing()
    {
        Rlgl.DrawRenderBatchActive();
        Rl.SwapScreenBuffer();
        WaitForNextFrame();
    }

    /// <summary>
    /// For a frame that presents nothing (the last picture stays): waits out the frame's time as
    /// presenting would, then polls input for the next frame.
    /// </summary>
    public void WaitForNextFrame()
    {
        Sleep(_pacer.WaitAfterFrame(Rl.GetTime()));
        Rl.PollInputEvents();
    }

    /// <summary>Sleeps the thread (to the operating system's timer, below a millisecond where it has one).</summary>
    private static void Sleep(double seconds)
    {
        if (seconds <= 0)
        {
            return;
        }
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            long whole = (long)seconds;
            var time = new TimeSpec { Seconds = whole, Nanoseconds = (long)((seconds - whole) * 1e9) };
            // Woken early by a signal: sleeps on for what is left.
            while (NanoSleep(ref time, out var left) != 0 && Marshal.GetLastPInvokeError() == Interrupted)
            {
                time = left;
            }
            return;
        }
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }

    private const int Interrupted = 4;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "nanosleep", SetLastError = true)]
    private static partial int NanoSleep(ref TimeSpec request, out TimeSpec remaining);

    /// <summary>Saves what has been drawn this frame as a PNG; call before <see cref="EndDrawing"/>.</summary>
    public bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        var image = Rl.LoadImageFromScreen();
        bool saved = Rl.ExportImage(image, path);
        Rl.UnloadImage(image);
        if (!saved)
        {
            Log.Error("The screenshot could not be saved to " + path + ".");
        }
        return saved;
    }

    public void Dispose()
    {
        if (_open)
        {
            _open = false;
            Rl.CloseWindow();
        }
    }
}
