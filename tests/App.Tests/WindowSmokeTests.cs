using System.Diagnostics;
using System.Text;

namespace Cardlume.App.Tests;

/// <summary>
/// Opens the real window in a separate process (native windows and GL contexts belong to a
/// process, not to a test), lets it run 8 frames (the rating splash) and checks the screenshot it saved.
/// </summary>
public class WindowSmokeTests
{
    private const int NoWindowExitCode = 3;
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
            var (exitCode, output) = RunApp(display!, "--frames", "8", "--screenshot", screenshot);
            Skip.If(exitCode == NoWindowExitCode && !display!.IsPrivate, $"DISPLAY={display.Name} could not be opened: {output}");

            Assert.True(exitCode == 0, $"The app ended with {exitCode}:\n{output}");
            Assert.True(File.Exists(screenshot), "No screenshot was saved:\n" + output);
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

    private static (int ExitCode, string Output) RunApp(VirtualDisplay display, params string[] args)
    {
        var app = Path.Combine(AppContext.BaseDirectory, "Cardlume.App.dll");
        // The host running the tests is the dotnet executable to run the app with.
        var host = Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(app);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = display.Name;
        if (display.IsPrivate)
        {
            // Xvfb has no GPU: Mesa's software renderer gives the OpenGL 3.3 context.
            start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        }
        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) { lock (output) { output.AppendLine(e.Data); } } };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) { lock (output) { output.AppendLine(e.Data); } } };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(s_timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            lock (output)
            {
                Assert.Fail($"The app did not end within {s_timeout.TotalSeconds} s:\n{output}");
            }
        }
        process.WaitForExit();
        lock (output)
        {
            return (process.ExitCode, output.ToString());
        }
    }
}
