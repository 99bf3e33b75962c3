/*
 * Starts the app as a child process on a virtual display, lets it run for three frames with a
 * fresh temporary folder, then checks the log file and the captured output.
 */
namespace Cardlume.App.Tests;

/// <summary>A run of the real program: its log lands in the data folder, and a machine without sound says so in one line.</summary>
public class AppLogRunTests
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromMinutes(2);

    [SkippableFact]
    public void The_run_keeps_its_log_in_the_data_folder_and_a_missing_sound_card_takes_one_line()
    {
        using var display = VirtualDisplay.Acquire(out var reason);
        Skip.If(display is null, "No display for the window test: " + reason);
        var folder = Directory.CreateTempSubdirectory("cardlume-log-run-");
        try
        {
            using var app = AppProcess.Start(display!, folder.FullName, folder.FullName, "--frames", "3");
            Assert.True(app.WaitForExit(s_timeout), $"The app did not end within {s_timeout.TotalSeconds} s:\n{app.Output}");

            var log = Path.Combine(folder.FullName, ".local", "share", "Cardlume", "logs", "cardlume.log");
            Assert.True(File.Exists(log), "No log file at " + log + ":\n" + app.Output);
            Assert.Contains("Cardlume: data in", File.ReadAllText(log));
            // Only a run that reports sound off is checked for stray audio library lines; with
            // working sound this block is passed over.
            if (app.Output.Contains("sound is off", StringComparison.Ordinal))
            {
                Assert.DoesNotContain("ALSA lib", app.Output);
                Assert.DoesNotContain("AUDIO: Failed", app.Output);
            }
        }
        finally
        {
            // Runs after a failed assertion too. The app is declared inside the try, so it is
            // disposed before its folder is deleted.
            folder.Delete(recursive: true);
        }
    }
}
