using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// The native window: opened resizable, closed on dispose. Escape does not close it (it is the
/// client's back key); the close button does, through <see cref="CloseRequested"/>.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private const int MinWidth = 320;
    private const int MinHeight = 180;

    private bool _open;
    private int _framesPerSecond;
    private double _frameEnded;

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
        _framesPerSecond = Math.Max(0, framesPerSecond);
        Rl.SetTargetFPS(_framesPerSecond);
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
        Rl.EndDrawing();
        _frameEnded = Rl.GetTime();
    }

    /// <summary>
    /// For a frame that presents nothing (the last picture stays): waits out the frame's time as
    /// presenting would, then polls input for the next frame.
    /// </summary>
    public void WaitForNextFrame()
    {
        if (_framesPerSecond > 0)
        {
            double left = _frameEnded + 1.0 / _framesPerSecond - Rl.GetTime();
            if (left > 0)
            {
                Rl.WaitTime(left);
            }
        }
        Rl.PollInputEvents();
        _frameEnded = Rl.GetTime();
    }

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
