namespace Cardlume.Engine.Raylib;

/// <summary>
/// Runs the engine in a window. It resets the engine on the calling thread (which becomes the
/// main thread), opens the window and the sound card (silent when there is none), installs the
/// renderer, font metrics, input and audio device, lets the
/// program set itself up, then each frame: polls the window (close, minimise and restore,
/// resize), rebuilds the font atlas if new characters were met, runs the engine's frame (the
/// canvases draw in its layout-and-draw phase) and presents it; the renderer keeps the last picture
/// and repaints only the parts of it that changed, and a frame that would paint exactly the last
/// picture presents nothing (the picture stays on screen) and only waits out its time and polls
/// the window (<see cref="RaylibHostOptions.KeepUnchangedPictures"/>). It ends when the program quits,
/// the window is closed or the frame limit is reached, then runs the engine's quit and frees
/// every native resource before closing the window.
/// </summary>
public static class RaylibHost
{
    /// <summary>Exit code when no window could be opened.</summary>
    public const int NoWindowExitCode = 3;

    /// <summary>Runs until the program ends; returns the process exit code.</summary>
    public static int Run(RaylibHostOptions options, Action setUp)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(setUp);
        EngineRuntime.Reset();
        // The fonts' files are read and their first characters rasterised while the window opens.
        var fonts = RaylibFont.PrepareAsync(options.FontPath, options.BoldFontPath);
        using var window = RaylibWindow.Open(options.Title, options.Width, options.Height);
        if (window is null)
        {
            fonts.ContinueWith(static prepared => prepared.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
            return NoWindowExitCode;
        }
        bool screenshotFailed = false;
        using (var audio = RaylibAudioDevice.OpenOrSilent())
        using (var font = new RaylibFont(fonts))
        using (var renderer = new RaylibRenderer(font) { KeepsUnchangedPictures = options.KeepUnchangedPictures })
        {
            Graphics.Renderer = renderer;
            Graphics.FontMetrics = font;
            Graphics.Pictures = renderer.Pictures;
            ImageDecoder.Current = new RaylibImageDecoder();
            var input = new RaylibInput();
            if (!input.HookButtonEvents())
            {
                Log.Info("The window's button events cannot be hooked here; a press released within one frame is not seen.");
            }
            Input.Source = input;
            Audio.Device = audio;
            Screen.SetSize(window.Width, window.Height);
            Screen.Changed += () => window.Resize(Screen.Width, Screen.Height);
            setUp();

            int frames = 0;
            int compactAt = -1;
            void OnSceneLoaded(Scene scene, LoadSceneMode mode) => compactAt = frames + CompactAfterFrames;
            Scenes.SceneLoaded += OnSceneLoaded;
            int targetRate = -1;
            while (!Application.IsQuitRequested)
            {
                if (!PollWindow(window))
                {
                    break;
                }
                // Characters loaded now repaint the texts of the next frame (the renderer sees the rebuild).
                font.LoadPendingGlyphs();
                bool last = options.MaxFrames is int max && frames + 1 >= max;
                renderer.PrepareWindowFrame(window.Width, window.Height, Graphics.Background, mustDraw: last);
                FrameLoop.RunFrame();
                // The wait after a frame follows the pace that frame asked for.
                int rate = Time.RunsUnpaced ? 0 : Time.TargetFrameRate;
                if (targetRate != rate)
                {
                    targetRate = rate;
                    window.SetTargetFrameRate(targetRate);
                }
                frames++;
                var present = renderer.EndWindowFrame();
                if (present != WindowPresent.Nothing && last && options.ScreenshotPath is { } path)
                {
                    screenshotFailed = !window.SaveScreenshot(path);
                }
                if (present == WindowPresent.Swap)
                {
                    window.EndDrawing();
                }
                else
                {
                    window.WaitForNextFrame();
                }
                if (last)
                {
                    Application.Quit();
                }
                if (frames == compactAt)
                {
                    font.ReleaseFileData();
                    CompactMemory();
                }
            }
            Scenes.SceneLoaded -= OnSceneLoaded;
            Application.RunQuit();
            // Nothing may draw through GL objects that are about to be freed.
            Input.Source = null;
            RaylibInput.UnhookButtonEvents();
            Audio.Device = new SilentAudioDevice();
            Graphics.Renderer = new RecordingRenderer();
            Graphics.Pictures = null;
            Graphics.FontMetrics = new HeadlessFontMetrics();
            ImageDecoder.Current = new HeaderOnlyImageDecoder();
        }
        return screenshotFailed ? 1 : 0;
    }

    /// <summary>Frames after a scene's load at which the memory its making passed through is given back.</summary>
    public const int CompactAfterFrames = 180;

    /// <summary>
    /// Once a screen has been made and has settled, the managed heap is collected and compacted, its free memory given
    /// back, and so is the C heap's (<see cref="NativeHeap"/>): what the making passed through is not kept resident,
    /// nor the font files' bytes (<see cref="RaylibFont.ReleaseFileData"/>, let go of just before).
    /// </summary>
    private static void CompactMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    /// <summary>False when the window was closed: the program quits.</summary>
    private static bool PollWindow(RaylibWindow window)
    {
        if (window.CloseRequested)
        {
            Application.Quit();
            return false;
        }
        Application.SetPaused(window.IsMinimized);
        if (!window.IsMinimized)
        {
            Screen.SetSize(window.Width, window.Height);
        }
        return true;
    }
}
