/*
 * Exercises the log file against a temporary folder, with a capturing sink standing in for
 * standard error. One LogFile instance counts as one run: opening it starts a new current file and
 * moves earlier ones up a number, and its lines go both to the file and to the sink.
 */
using Cardlume.Engine;

namespace Cardlume.App.Tests;

/// <summary>The client's log file in the data folder: a file per run, the last runs kept, each run's file capped.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("cardlume-log-");
    private readonly CapturingLogSink _echo = new();

    public void Dispose() => _folder.Delete(recursive: true);

    private string Logs => Path.Combine(_folder.FullName, LogFile.FolderName);

    /// <summary>
    /// Disposing the log on return closes the file, so each call is a complete run and the next
    /// call has to rotate it.
    /// </summary>
    private void Run(string line, int keptRuns = LogFile.KeptRuns, long maxBytes = LogFile.MaxBytes)
    {
        using var log = new LogFile(Logs, _echo, keptRuns, maxBytes);
        log.Write(LogLevel.Info, line);
    }

    [Fact]
    public void Each_run_writes_its_own_file_and_the_last_runs_before_it_are_kept_newest_first()
    {
        for (int run = 1; run <= 6; run++)
        {
            Run("run " + run);
        }

        var files = Directory.GetFiles(Logs).Select(Path.GetFileName).Order().ToArray();
        // Six runs leave five files, the current one and four before it; the file of run 1 has
        // been dropped.
        Assert.Equal(["cardlume.1.log", "cardlume.2.log", "cardlume.3.log", "cardlume.4.log", "cardlume.log"], files);
        for (int back = 0; back <= LogFile.KeptRuns; back++)
        {
            // Back 0 is the current file and must hold run 6, back 1 must hold run 5, and so on.
            // Only the end of the text is compared, so whatever precedes the level is left open.
            Assert.EndsWith("[info] run " + (6 - back), File.ReadAllText(Path.Combine(Logs, LogFile.RunFileName(back))).TrimEnd());
        }
    }

    [Fact]
    public void A_runs_file_stops_at_its_cap_and_says_so_while_standard_error_takes_every_line()
    {
        using (var log = new LogFile(Logs, _echo, maxBytes: 400))
        {
            // Fifty lines of at least 16 characters each come to 800 or more, well past the cap of
            // 400.
            for (int i = 0; i < 50; i++)
            {
                log.Write(LogLevel.Warning, "line " + i);
            }
        }

        var text = File.ReadAllText(Path.Combine(Logs, LogFile.FileName));
        // The extra 100 bytes leave room for the closing notice, which may take the file past its
        // cap.
        Assert.InRange(new FileInfo(Path.Combine(Logs, LogFile.FileName)).Length, 1, 400 + 100);
        Assert.Contains("[warning] line 0", text);
        Assert.DoesNotContain("line 49", text);
        Assert.EndsWith("The log file is full; later lines are on standard error only.", text.TrimEnd());
        Assert.Equal(50, _echo.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("line ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_log_folder_that_cannot_be_made_leaves_the_log_on_standard_error()
    {
        // An ordinary file stands where a parent folder is needed, so the log folder cannot be
        // created beneath it.
        var blocked = Path.Combine(_folder.FullName, "file");
        File.WriteAllText(blocked, "");

        using var log = new LogFile(Path.Combine(blocked, LogFile.FolderName), _echo);
        log.Write(LogLevel.Info, "still here");

        Assert.Contains(_echo.Entries, e => e.Message == "still here");
    }
}
