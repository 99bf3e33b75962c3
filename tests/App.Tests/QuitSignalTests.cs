using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Cardlume.App.Tests;

/// <summary>
/// The app ends on SIGTERM, SIGINT and SIGQUIT as on its close button, with the embedded server
/// and with a server of its own, and keeps its data in the user's data folder, private, whatever
/// folder it was started from.
/// </summary>
public sealed class QuitSignalTests : IClassFixture<QuitSignalTests.Home>, IDisposable
{
    private const string Started = "Cardlume: data in ";
    private static readonly TimeSpan s_start = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan s_quit = TimeSpan.FromMinutes(2);

    private readonly Home _home;
    private readonly DirectoryInfo _workingFolder = Directory.CreateTempSubdirectory("cardlume-cwd-");

    public QuitSignalTests(Home home)
    {
        _home = home;
    }

    /// <summary>One home folder for the class, so the embedded server builds its content once.</summary>
    public sealed class Home : IDisposable
    {
        public DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory("cardlume-home-");

        public string DataFolder => Path.Combine(Folder.FullName, ".local", "share", "Cardlume");

        public void Dispose() => Folder.Delete(recursive: true);
    }

    public void Dispose() => _workingFolder.Delete(recursive: true);

    public static TheoryData<PosixSignal, bool> Signals => new()
    {
        { PosixSignal.SIGTERM, true },
        { PosixSignal.SIGINT, true },
        { PosixSignal.SIGQUIT, true },
        { PosixSignal.SIGTERM, false },
    };

    [SkippableTheory]
    [MemberData(nameof(Signals))]
    public void A_quit_signal_ends_the_app_as_its_close_button_does(PosixSignal signal, bool embeddedServer)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Signals and permissions as on Linux.");
        using var display = VirtualDisplay.Acquire(out var reason);
        Skip.If(display is null, "No display for the window test: " + reason);
        // Without the embedded server the client talks to an address where nothing answers.
        var args = embeddedServer ? [] : new[] { "--server", $"http://127.0.0.1:{ClosedPort()}/api/" };
        using var app = AppProcess.Start(display!, _home.Folder.FullName, _workingFolder.FullName, args);
        Assert.True(app.WaitForOutput(Started, s_start), "The app did not start:\n" + app.Output);
        if (embeddedServer)
        {
            // The client has written its first settings (through, without a quit): the frames are running.
            Assert.True(WaitFor(() => File.Exists(Path.Combine(_home.DataFolder, "settings.json")), s_start), "No settings were written:\n" + app.Output);
        }

        app.Signal(signal);

        Assert.True(app.WaitForExit(s_quit), $"The app did not end within {s_quit.TotalSeconds} s of {signal}:\n{app.Output}");
        Assert.True(app.ExitCode == 0, $"The app ended with {app.ExitCode}:\n{app.Output}");
        Assert.DoesNotContain("[error]", app.Output);
        Assert.Contains(Started + _home.DataFolder, app.Output);
        Assert.Empty(_workingFolder.EnumerateFileSystemInfos());
        AssertPrivate(_home.DataFolder);
        if (embeddedServer)
        {
            Assert.True(Directory.Exists(Path.Combine(_home.DataFolder, "LocalServer")));
        }
    }

    // Every folder 0700 and every file 0600, all the way down.
    private static void AssertPrivate(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
        {
            var expected = entry is DirectoryInfo
                ? UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
                : UnixFileMode.UserRead | UnixFileMode.UserWrite;
            Assert.True(entry.UnixFileMode == expected, $"{entry.FullName} is {entry.UnixFileMode}");
        }
    }

    private static bool WaitFor(Func<bool> condition, TimeSpan limit)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > limit)
            {
                return false;
            }
            Thread.Sleep(100);
        }
        return true;
    }

    private static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
