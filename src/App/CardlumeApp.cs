using Cardlume.Core;
using Cardlume.Net;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Engine.Raylib;
using Cardlume.SlotEngine;

namespace Cardlume.App;

/// <summary>Opens the window and starts the client's first scene.</summary>
public static class CardlumeApp
{
    /// <summary>
    /// Runs the program: the embedded server unless an address is given (started while the window
    /// opens and the start screens wait, see <see cref="ServerStart"/>), then the window until it is
    /// closed, the program quits, the frame limit is reached or a quit signal arrives; then the server stops.
    /// </summary>
    public static int Run(AppOptions options)
    {
        var host = new RaylibHostOptions
        {
            MaxFrames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
        };
        using var signals = new QuitSignals();
        var starting = options.ServerAddress is null ? Task.Run(() => EmbeddedServer.StartAsync()) : null;
        int exit;
        try
        {
            exit = RaylibHost.Run(host, () =>
            {
                signals.WatchFrames();
                StartupClock.Watch();
                if (starting is not null)
                {
                    options = options with { ServerAddress = ServerStart.Watch(starting, EmbeddedServer.ExpectedWebBase()).ToString(), EmbeddedServer = true };
                }
                Start(options);
                // The real window opens addresses in the desktop's browser; tests and headless runs only log them.
                Device.UrlOpener = new SystemBrowser();
                if (options.Platform && starting is not null)
                {
                    DevPlatformDoor.Watch();
                }
                if (options.Table && starting is not null)
                {
                    DevTableDoor.Watch(options.TableChannel, options.Lounge);
                }
                if (options.Cards && starting is not null)
                {
                    DevCardLobbyDoor.Watch();
                }
                if (options.Safebox && starting is not null)
                {
                    DevSafeboxDoor.Watch();
                }
                if (options.HoldemRoom is { } room && starting is not null)
                {
                    DevTableDoor.WatchHoldem(room);
                }
            });
        }
        finally
        {
            // Waited for even when no window opened, so the server never outlives the program.
            if (starting is not null && WaitQuietly(starting))
            {
                starting.Result.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        // A server that did not start ended the window: its failure is the program's.
        starting?.GetAwaiter().GetResult();
        return exit;
    }

    private static bool WaitQuietly(Task task)
    {
        try
        {
            task.Wait();
        }
        catch (AggregateException)
        {
        }
        return task.IsCompletedSuccessfully;
    }

    /// <summary>
    /// Registers the art and every subsystem (their scenes, templates, openers and screens), and asks
    /// for the first scene (loaded at the end of the first frame). Runs on the engine's main thread
    /// after its reset.
    /// </summary>
    public static void Start(AppOptions options)
    {
        Options = options;
        // The embedded server runs in developer mode; the slot developer tools exist only against it.
        SlotDeveloperMode.IsOn = options.EmbeddedServer;
        // The Baccarat table's developer scenes, which the start screen's launcher lists, are registered only then too.
        Cardlume.Baccarat.BaccaratDevScenes.DeveloperMode = options.EmbeddedServer;
        ArtLibrary.Install();
        // No sound file ships: content sounds no pack carries are synthesised from their names.
        SoundManager.Content = new SynthesisedSoundContent();
        ClientBootstrap.Register(ClientComposition.All);
        // No web view on the desktop: a web slot page is drawn over the page stand-in.
        SlotmachineBridge.ViewFactory = WebSlotDeskPage.Open;
        if (options.ServerAddress is { } address)
        {
            WebServerSettings.HelloUrl = address;
        }
        Log.Info("Cardlume: data in " + Device.DataFolder + ", web API " + (options.ServerAddress ?? WebServerSettings.HelloUrl));
        Scenes.Load(ClientBootstrap.FirstScene);
    }

    /// <summary>The options the program was started with; the server address is the hello address of the web API.</summary>
    public static AppOptions Options { get; private set; } = new();
}
