using System.Globalization;
using System.Text;
using Cardlume.Engine;

namespace Cardlume.App;

/// <summary>
/// The client's log as a desktop game keeps it: every line goes to standard error and to "cardlume.log" in the
/// "logs" folder of the data folder. Each start moves the earlier runs' files one place on ("cardlume.1.log" is
/// the run before, up to <see cref="KeptRuns"/> of them; the oldest is dropped), and a run's file stops growing at
/// <see cref="MaxBytes"/>, with a last line that says so; standard error goes on taking every line. A file that
/// cannot be written leaves the log on standard error alone. Lines come from any thread.
/// </summary>
public sealed class LogFile : ILogSink, IDisposable
{
    public const string FolderName = "logs";
    public const string FileName = "cardlume.log";
    public const int KeptRuns = 4;
    public const long MaxBytes = 4L * 1024 * 1024;

    private readonly ILogSink _echo;
    private readonly long _maxBytes;
    private readonly Lock _lock = new();
    private StreamWriter? _writer;
    private long _written;

    /// <param name="folder">The folder of the log files (made when missing).</param>
    /// <param name="echo">Where every line goes as well (standard error in the program).</param>
    /// <param name="keptRuns">How many earlier runs' files are kept beside this run's.</param>
    /// <param name="maxBytes">The most one run's file holds.</param>
    public LogFile(string folder, ILogSink echo, int keptRuns = KeptRuns, long maxBytes = MaxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(echo);
        _echo = echo;
        _maxBytes = maxBytes;
        Path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            Rotate(folder, keptRuns);
            _writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
            {
                AutoFlush = true,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writer = null;
            echo.Write(LogLevel.Warning, "The log file " + Path + " cannot be written (" + e.Message + "); the log goes to standard error only.");
        }
    }

    /// <summary>This run's file.</summary>
    public string Path { get; }

    /// <summary>The log folder of the program's data folder.</summary>
    public static string DefaultFolder => System.IO.Path.Combine(Device.DataFolder, FolderName);

    /// <summary>The name of an earlier run's file, 1 being the run before this one.</summary>
    public static string RunFileName(int run) => run == 0
        ? FileName
        : "cardlume." + run.ToString(CultureInfo.InvariantCulture) + ".log";

    public void Write(LogLevel level, string message)
    {
        _echo.Write(level, message);
        lock (_lock)
        {
            if (_writer is null)
            {
                return;
            }
            string line = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + Prefix(level) + message;
            long bytes = Encoding.UTF8.GetByteCount(line) + 1;
            try
            {
                if (_written + bytes > _maxBytes)
                {
                    _writer.WriteLine("[info] The log file is full; later lines are on standard error only.");
                    CloseWriter();
                    return;
                }
                _writer.WriteLine(line);
                _written += bytes;
            }
            catch (IOException)
            {
                CloseWriter();
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            CloseWriter();
        }
    }

    private void CloseWriter()
    {
        _writer?.Dispose();
        _writer = null;
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Error => "[error] ",
        LogLevel.Warning => "[warning] ",
        _ => "[info] ",
    };

    // cardlume.3.log -> cardlume.4.log, ..., cardlume.log -> cardlume.1.log; the oldest is dropped.
    private static void Rotate(string folder, int keptRuns)
    {
        string Of(int run) => System.IO.Path.Combine(folder, RunFileName(run));
        if (keptRuns < 1)
        {
            File.Delete(Of(0));
            return;
        }
        File.Delete(Of(keptRuns));
        for (int run = keptRuns - 1; run >= 0; run--)
        {
            if (File.Exists(Of(run)))
            {
                File.Move(Of(run), Of(run + 1));
            }
        }
    }
}
