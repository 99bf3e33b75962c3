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
        return RaylibHost.Run(host, () => SetUp(options));
    }

    private static void SetUp(AppOptions options)
    {
        _ = options.ServerAddress;
        ArtLibrary.Install();
        GradeSplash.Register();
        Scenes.Load(GradeSplash.SceneName);
    }
}
