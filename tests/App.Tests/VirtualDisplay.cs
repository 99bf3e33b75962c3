using System.Diagnostics;

namespace Cardlume.App.Tests;

/// <summary>
/// A display for a window test: the session's own (DISPLAY) when there is one, otherwise a
/// private Xvfb server that lives as long as this object. Xvfb picks a free display number
/// itself and reports it once it accepts clients (-displayfd), so nothing has to wait on a clock.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    private VirtualDisplay(string name, Process? server)
    {
        Name = name;
        _server = server;
    }

    /// <summary>The value for DISPLAY, e.g. ":99".</summary>
    public string Name { get; }

    /// <summary>True when the display is a private Xvfb (software GL, 1280 x 720).</summary>
    public bool IsPrivate => _server is not null;

    /// <summary>A display, or null with the reason when none can be had.</summary>
    public static VirtualDisplay? Acquire(out string reason)
    {
        reason = "";
        var inherited = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(inherited))
        {
            return new VirtualDisplay(inherited, null);
        }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            reason = "DISPLAY is not set and Xvfb is not installed.";
            return null;
        }
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLine();
        if (!int.TryParse(line, out int number))
        {
            reason = "Xvfb did not start: " + (line ?? "no display number reported") + ".";
            Stop(server);
            return null;
        }
        return new VirtualDisplay(":" + number, server);
    }

    public void Dispose()
    {
        if (_server is not null)
        {
            Stop(_server);
        }
    }

    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit(10_000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        server.Dispose();
    }

    private static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, program);
            if (folder.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
