using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Cardlume.LocalServer.Tests.Support;

/// <summary>
/// The stand-in server's console program in a child process whose open-file limit is set low with
/// the shell's "ulimit -n" (Unix only), over a data folder of its own; killed on dispose.
/// </summary>
public sealed partial class ServerProcess : IDisposable
{
    private readonly Process _process;
    private readonly TempFolder _folder;

    private ServerProcess(Process process, TempFolder folder, Uri webBase, int gamePort)
    {
        _process = process;
        _folder = folder;
        WebBase = webBase;
        GamePort = gamePort;
    }

    public Uri WebBase { get; }

    public int GamePort { get; }

    public bool HasExited => _process.HasExited;

    /// <summary>The child's open file descriptors now.</summary>
    public int OpenDescriptors => Directory.EnumerateFileSystemEntries($"/proc/{_process.Id}/fd").Count();

    public static async Task<ServerProcess> StartAsync(int descriptorLimit)
    {
        var dotnet = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        var folder = new TempFolder();
        var start = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[]
        {
            "-c", "ulimit -n " + descriptorLimit + " && exec \"$0\" \"$@\"", dotnet,
            Path.Combine(AppContext.BaseDirectory, "Cardlume.LocalServer.dll"), "--data", folder.Path, "--dev",
        })
        {
            start.ArgumentList.Add(argument);
        }

        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        Uri? web = null;
        int? game = null;
        // The wait ends at the address lines or at the child's end; the guard only ends a child that hangs. A new
        // process of the server (start-up, a fresh data folder) takes far longer on a machine whose cores are busy.
        using var guard = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        try
        {
            while ((web is null || game is null) && await process.StandardOutput.ReadLineAsync(guard.Token) is { } line)
            {
                if (WebLine().Match(line) is { Success: true } webMatch)
                {
                    web = new Uri(webMatch.Groups[1].Value);
                }
                else if (GameLine().Match(line) is { Success: true } gameMatch)
                {
                    game = int.Parse(gameMatch.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
                }
            }
        }
        catch (OperationCanceledException)
        {
            // A child that hung is not left running after the test.
            web = null;
        }

        if (web is null || game is null)
        {
            process.Kill();
            folder.Dispose();
            throw new InvalidOperationException("The server process did not name its addresses.");
        }

        // Keep reading so that the child never blocks on a full output pipe.
        _ = process.StandardOutput.ReadToEndAsync(CancellationToken.None);
        return new ServerProcess(process, folder, web, game.Value);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(10_000);
        }

        _process.Dispose();
        _folder.Dispose();
    }

    [GeneratedRegex(@"web API : (\S+)")]
    private static partial Regex WebLine();

    [GeneratedRegex(@"game    : \S+:(\d+)")]
    private static partial Regex GameLine();
}
