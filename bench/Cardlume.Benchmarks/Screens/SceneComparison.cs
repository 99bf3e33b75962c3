using System.Diagnostics;
using System.Globalization;
using Cardlume.LocalServer;

namespace Cardlume.Benchmarks.Screens;

/// <summary>
/// "--scenes": every screen of <see cref="SceneDoor.All"/> (or those named after the option) in the real window,
/// each in a child process against one stand-in server that this process runs, beside the bare loop that shows a
/// screen of pixels and the same texts, in a process of its own under the same display. Reports per screen the fill
/// (goal at most 3 screens a frame), draw calls, texture switches and the process CPU per frame against the bare
/// loop's (goal within 1.5x); then the lobby's resident memory against the bare process's (goal within 1.5x), and
/// the idle lobby's CPU with the last picture kept when nothing changes against drawing every frame.
/// </summary>
public static class SceneComparison
{
    public const double FillLimit = 3.0;
    public const double CpuLimit = 1.5;
    public const double MemoryLimit = 1.5;

    private const string RunOption = "--scene-run";
    private const string BareOption = "--scene-bare";
    private const int BareWarmUp = 90;

    public static bool IsChild(string[] args) => args.Length > 0 && (args[0] == RunOption || args[0] == BareOption);

    public static int RunChild(string[] args)
    {
        SceneSample? sample;
        string failure = "";
        if (args[0] == BareOption)
        {
            sample = ScreenBareLoop.Run(args[1], SceneText.Load(args[2]), BareWarmUp, SceneRun.MeasuredFrames);
        }
        else
        {
            sample = SceneRun.Run(args[1], args[2], args[3], args.Length > 4 && args[4] == "keep", out failure);
        }
        if (sample is null)
        {
            Console.Error.WriteLine("scene run failed: " + failure);
            return 1;
        }
        Console.WriteLine(SceneSample.Prefix + sample.ToLine());
        return 0;
    }

    public static int Run(TextWriter output, IReadOnlyList<string> names)
    {
        output.WriteLine();
        output.WriteLine("// * Screens in the real window against a bare Raylib loop of a full-screen picture and the same texts *");
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("Scenes:    not run (no DISPLAY; start Xvfb and set DISPLAY)");
            return 1;
        }
        var doors = names.Count == 0 ? SceneDoor.All : SceneDoor.All.Where(d => names.Contains(d.Name)).ToList();
        var serverFolder = Directory.CreateTempSubdirectory("cardlume-scenes-server-").FullName;
        var clientFolder = Directory.CreateTempSubdirectory("cardlume-scenes-client-").FullName;
        var textsFolder = Directory.CreateTempSubdirectory("cardlume-scenes-texts-").FullName;
        // A quiet lobby (no notices, banners or day's popups over it), as the lobby's pictures in docs/ show it.
        var server = new LocalServerHost(new LocalServerOptions { DataFolder = serverFolder, DeveloperMode = true, LobbyBoard = false });
        var webBase = server.StartAsync().GetAwaiter().GetResult().WebBase.ToString();
        int over = 0;
        try
        {
            output.WriteLine("           screen             fill  draws  switches   CPU ms  bare ms  ratio   wall ms  resident MB");
            SceneSample? lobby = null, lobbyBare = null;
            foreach (var door in doors)
            {
                var texts = Path.Combine(textsFolder, door.Name + ".txt");
                // A seat is kept for its player across runs, and a player left seated is sent back to that table
                // at the next sign-in: each table is visited by a player of its own.
                var folder = door.OwnPlayer ? Directory.CreateDirectory(Path.Combine(clientFolder, "player-" + door.Name)).FullName : clientFolder;
                var real = Child(output, folder, RunOption, door.Name, webBase, texts, "draw");
                var bare = real is null ? null : Child(output, folder, BareOption, door.Name, texts);
                if (real is null || bare is null)
                {
                    over++;
                    continue;
                }
                double ratio = real.CpuMs / bare.CpuMs;
                bool within = real.Fill <= FillLimit && ratio <= CpuLimit;
                over += within ? 0 : 1;
                output.WriteLine(Invariant($"           {door.Name,-17} {real.Fill,5:0.00} {real.DrawCalls,6:0} {real.TextureSwitches,9:0} {real.CpuMs,8:0.00} {bare.CpuMs,8:0.00} {ratio,5:0.00}x {real.WallMs,8:0.00} {real.ResidentMb,9:0} {(within ? "" : "OVER")}"));
                if (door.Name == "lobby-slots")
                {
                    (lobby, lobbyBare) = (real, bare);
                }
            }
            output.WriteLine(Invariant($"Scenes:    goals: fill at most {FillLimit:0} screens a frame, process CPU per frame within {CpuLimit:0.0}x of the bare loop; {(over == 0 ? "all met" : over + " not met")}"));
            if (lobby is not null && lobbyBare is not null)
            {
                double memory = lobby.ResidentMb / lobbyBare.ResidentMb;
                output.WriteLine(Invariant($"Memory:    lobby {lobby.ResidentMb:0} MB resident ({lobby.ManagedMb:0} MB managed heap) against {lobbyBare.ResidentMb:0} MB of the bare process with the same fonts: {memory:0.00}x ({(memory <= MemoryLimit ? "within" : "OVER")} {MemoryLimit:0.0}x)"));
                var kept = Child(output, clientFolder, RunOption, "lobby-slots", webBase, Path.Combine(textsFolder, "kept.txt"), "keep");
                if (kept is not null)
                {
                    output.WriteLine(Invariant($"Idle:      lobby with unchanged pictures kept {kept.CpuMs:0.00} ms CPU per frame ({kept.KeptShare:P0} of frames kept), drawing every frame {lobby.CpuMs:0.00} ms"));
                }
            }
        }
        finally
        {
            server.StopAsync().GetAwaiter().GetResult();
            if (Environment.GetEnvironmentVariable("CARDLUME_SCENES_KEEP_TEXTS") is { Length: > 0 } keep)
            {
                foreach (var file in Directory.GetFiles(textsFolder))
                {
                    File.Copy(file, Path.Combine(keep, Path.GetFileName(file)), overwrite: true);
                }
            }
            foreach (var folder in new[] { serverFolder, clientFolder, textsFolder })
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (IOException)
                {
                }
            }
        }
        return 0;
    }

    private static SceneSample? Child(TextWriter output, string clientFolder, params string[] args)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The client keeps its identity, settings and installed machines here, shared by every screen's run.
        start.Environment["XDG_DATA_HOME"] = clientFolder;
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.ArgumentList.Add("exec");
            start.ArgumentList.Add(typeof(SceneComparison).Assembly.Location);
        }
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = lines.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith(SceneSample.Prefix, StringComparison.Ordinal));
        if (line is null)
        {
            output.WriteLine($"           {args[1]}: the {(args[0] == RunOption ? "window" : "bare")} run failed ({process.ExitCode}): {errors.Result.Trim().Split('\n').LastOrDefault()}");
            return null;
        }
        return SceneSample.Parse(line[SceneSample.Prefix.Length..]);
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
