using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Engine.Raylib;

namespace Cardlume.App;

/// <summary>Opens the window and starts the client's first scene.</summary>
public static class CardlumeApp
{
    public static int Run(AppOptions options)
    {
        var host = new RaylibHostOptions
        {
            MaxFrames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
        };
        return RaylibHost.Run(host, () => Start(options));
    }

    /// <summary>
    /// Registers the art, the scenes and the templates, and asks for the first scene (loaded at
    /// the end of the first frame). Runs on the engine's main thread after its reset.
    /// </summary>
    public static void Start(AppOptions options)
    {
        Options = options;
        ArtLibrary.Install();
        ClientBootstrap.Register();
        Scenes.Load(ClientBootstrap.FirstScene);
    }

    /// <summary>The options the program was started with (the server address waits for the client's connection setup).</summary>
    public static AppOptions Options { get; private set; } = new();
}
