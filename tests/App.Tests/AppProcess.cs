using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Cardlume.App.Tests;

/// <summary>
/// The app in a process of its own (native windows and GL contexts belong to a process), on a
/// display, with a home folder of the test's own so that nothing lands in the user's data. Its
/// standard output and error are collected.
/// </summary>
internal sealed class AppProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();

    /// <summary>GNU env, which sets signals back to their defaults before it runs a program (Linux).</summary>
    private const string SignalResetter = "/usr/bin/env";

    private AppProcess(Process process)
    {
        _process = process;
    }

    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    public static AppProcess Start(VirtualDisplay display, string home, string workingFolder, params string[] args)
    {
        var app = Path.Combine(AppContext.BaseDirectory, "Cardlume.App.dll");
        // The host running the tests is the dotnet executable to run the app with.
        var host = Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";
        // A child keeps the signals its parent ignores: a test run started as a background job (SIGINT and SIGQUIT
        // ignored) would start an app that cannot hear them. The app starts as from an interactive shell, with the
        // quit signals at their defaults; env resets them and then becomes the app (the same process).
        bool resetSignals = OperatingSystem.IsLinux() && File.Exists(SignalResetter);
        var start = new ProcessStartInfo(resetSignals ? SignalResetter : host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingFolder,
        };
        if (resetSignals)
        {
            start.ArgumentList.Add("--default-signal=INT,QUIT,TERM");
            start.ArgumentList.Add(host);
        }
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(app);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["HOME"] = home;
        start.Environment.Remove("XDG_DATA_HOME");
        if (display.IsPrivate)
        {
            // Xvfb has no GPU: Mesa's software renderer gives the OpenGL 3.3 context.
            start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        }
        var process = new Process { StartInfo = start };
        var running = new AppProcess(process);
        process.OutputDataReceived += (_, e) => running.Append(e.Data);
        process.ErrorDataReceived += (_, e) => running.Append(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return running;
    }

    /// <summary>Waits until the output holds <paramref name="text"/>; false when the process ended or the time ran out first.</summary>
    public bool WaitForOutput(string text, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            if (_process.HasExited || clock.Elapsed > limit)
            {
                return false;
            }
            _process.WaitForExit(TimeSpan.FromMilliseconds(100));
        }
        return true;
    }

    /// <summary>Waits for the process to end; false (and the process killed) when it does not within the limit.</summary>
    public bool WaitForExit(TimeSpan limit)
    {
        if (_process.WaitForExit(limit))
        {
            _process.WaitForExit();
            return true;
        }
        Kill();
        return false;
    }

    public void Signal(PosixSignal signal)
    {
        int number = signal switch
        {
            PosixSignal.SIGINT => 2,
            PosixSignal.SIGQUIT => 3,
            PosixSignal.SIGTERM => 15,
            _ => throw new ArgumentOutOfRangeException(nameof(signal)),
        };
        Assert.Equal(0, SendSignal(_process.Id, number));
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    private void Kill()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit();
            }
        }
        catch (InvalidOperationException)
        {
        }
    }

    private void Append(string? line)
    {
        if (line is null)
        {
            return;
        }
        lock (_output)
        {
            _output.AppendLine(line);
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);
}
