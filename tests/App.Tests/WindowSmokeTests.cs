namespace Cardlume.App.Tests;

/// <summary>
/// Opens the real window in a separate process, lets it run a few frames (the rating splash) and
/// checks the screenshot it saved.
/// </summary>
public class WindowSmokeTests
{
    private const int NoWindowExitCode = 3;

    // The splash holds for one second of game time and a frame advances game time by a third of a second at
    // most, so the third frame still shows it however slow the machine (on a loaded one, later frames already
    // fade to the next scene's black); the first two frames still build the text's glyphs.
    private const int Frames = 3;
    private static readonly TimeSpan s_timeout = TimeSpan.FromMinutes(2);

    [SkippableFact]
    public void The_app_opens_a_window_and_draws_a_picture()
    {
        using var display = VirtualDisplay.Acquire(out var reason);
        Skip.If(display is null, "No display for the window test: " + reason);

        var folder = Directory.CreateTempSubdirectory("cardlume-smoke-");
        try
        {
            var screenshot = Path.Combine(folder.FullName, "window.png");
            using var app = AppProcess.Start(display!, folder.FullName, folder.FullName, "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", screenshot);
            Assert.True(app.WaitForExit(s_timeout), $"The app did not end within {s_timeout.TotalSeconds} s:\n{app.Output}");
            Skip.If(app.ExitCode == NoWindowExitCode && !display!.IsPrivate, $"DISPLAY={display.Name} could not be opened: {app.Output}");

            Assert.True(app.ExitCode == 0, $"The app ended with {app.ExitCode}:\n{app.Output}");
            Assert.True(File.Exists(screenshot), "No screenshot was saved:\n" + app.Output);
            var image = PngImage.Read(File.ReadAllBytes(screenshot));
            if (display!.IsPrivate)
            {
                Assert.Equal((1280, 720), (image.Width, image.Height));
            }
            AssertIsAPicture(image);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Neither blank nor one flat colour: many colours, none covering almost everything.</summary>
    private static void AssertIsAPicture(PngImage image)
    {
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < image.Rgba.Length; i += 4)
        {
            int rgb = (image.Rgba[i] << 16) | (image.Rgba[i + 1] << 8) | image.Rgba[i + 2];
            counts[rgb] = counts.GetValueOrDefault(rgb) + 1;
        }
        int pixels = image.Width * image.Height;
        int commonest = counts.Values.Max();
        Assert.True(counts.Count >= 64, $"Only {counts.Count} colours in the screenshot.");
        Assert.True(commonest < pixels * 0.95, $"One colour covers {100.0 * commonest / pixels:0.#}% of the screenshot.");
    }
}
