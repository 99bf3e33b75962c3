using System.Diagnostics;
using System.Globalization;
using Cardlume.LocalServer;
using Cardlume.LocalServer.Store;

namespace Cardlume.Benchmarks.Screens;

/// <summary>
/// "--scenes": every screen of <see cref="SceneDoor.All"/> (or those named after the option) in the real window,
/// each in a child process against one stand-in server that this process runs, beside the bare loop that shows a
/// screen of pixels and the same texts, in a process of its own under the same display. Reports per screen, at rest
/// as the program paints it (only what changed repainted), the fill (screens' worth of pixels a frame, on average
/// and at most in one frame; goal at most 3), the fill of a frame painted whole, draw calls, the process CPU per
/// frame against the bare loop's (goal within 1.0x at rest) and the share of a core it used; for the machines and
/// the tables, the CPU while a spin or a deal plays (goal within 1.5x); then the lobby's resident memory against
/// the bare process's (goal within 1.5x), and the idle lobby painted whole every frame against as it is painted.
/// Every goal is printed beside its figure.
/// </summary>
public static class SceneComparison
{
    public const double FillLimit = 3.0;
    public const double RestLimit = 1.0;
    public const double PlayLimit = 1.5;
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
            sample = SceneRun.Run(args[1], args[2], args[3], Enum.Parse<SceneMode>(args[4]), out failure);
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
        var doors = names.Count == 0 ? SceneDoor.All : SceneDoor.All.Concat(SceneDoor.Popups).Where(d => names.Contains(d.Name)).ToList();
        var serverFolder = Directory.CreateTempSubdirectory("cardlume-scenes-server-").FullName;
        var clientFolder = Directory.CreateTempSubdirectory("cardlume-scenes-client-").FullName;
        var textsFolder = Directory.CreateTempSubdirectory("cardlume-scenes-texts-").FullName;
        // A quiet lobby (no notices, banners or day's popups over it), as the lobby's pictures in docs/ show it.
        var server = new LocalServerHost(new LocalServerOptions { DataFolder = serverFolder, DeveloperMode = true, LobbyBoard = false });
        var webBase = server.StartAsync().GetAwaiter().GetResult().WebBase.ToString();
        int failed = 0;
        try
        {
            output.WriteLine("           screen             fill  peak whole  draws   CPU ms  bare ms  ratio  core  | playing: CPU ms  ratio  core  fps | resident MB");
            var rows = new List<Row>();
            foreach (var door in doors)
            {
                var texts = Path.Combine(textsFolder, door.Name + ".txt");
                // A seat is kept for its player across runs, and a player left seated is sent back to that table
                // at the next sign-in: each table is visited by a player of its own, and each run of it by another.
                var folder = door.OwnPlayer ? Directory.CreateDirectory(Path.Combine(clientFolder, "player-" + door.Name)).FullName : clientFolder;
                var rest = Child(output, folder, RunOption, door.Name, webBase, texts, nameof(SceneMode.Resting));
                var bare = rest is null ? null : Child(output, folder, BareOption, door.Name, texts);
                if (rest is null || bare is null)
                {
                    failed++;
                    continue;
                }
                SceneSample? play = null;
                if (door.Plays)
                {
                    // Each run while something plays has a new player of its own: what one machine's spins leave on a
                    // player (a level reached, its popup over the next machine) does not hold up the next machine's.
                    var playFolder = Directory.CreateDirectory(Path.Combine(clientFolder, "player-" + door.Name + "-playing")).FullName;
                    var playTexts = Path.Combine(textsFolder, door.Name + "-playing.txt");
                    play = Child(output, playFolder, player =>
                    {
                        // Coins to spin and bet with, once the player exists.
                        server.Server.Store.Goods.SetGoods(player, GoodsKind.Coin, door.PlayCoins);
                        File.WriteAllText(SceneRun.FundedFlag(playTexts), "");
                    }, RunOption, door.Name, webBase, playTexts, nameof(SceneMode.Playing));
                }
                rows.Add(new Row(door, rest, bare, play));
                string playing = play is null ? "                                " : Invariant($"{play.CpuMs,8:0.00} {play.CpuMs / bare.CpuMs,5:0.00}x {play.CoreShare,4:P0} {FramesPerSecond(play),4:0}");
                output.WriteLine(Invariant($"           {door.Name,-17} {rest.Fill,5:0.00} {rest.PeakFill,5:0.00} {rest.WholeFill,5:0.00} {rest.DrawCalls,6:0} {rest.CpuMs,8:0.00} {bare.CpuMs,8:0.00} {rest.CpuMs / bare.CpuMs,5:0.00}x {rest.CoreShare,4:P0}  |      {playing} | {rest.ResidentMb,6:0}"));
            }
            PrintGoals(output, rows, failed);
            foreach (var note in s_notes)
            {
                output.WriteLine("Note:      " + note);
            }
            if (rows.FirstOrDefault(r => r.Door.Name == "lobby-slots") is { Resting: not null } lobby)
            {
                double memory = lobby.Resting.ResidentMb / lobby.Bare.ResidentMb;
                output.WriteLine(Invariant($"Memory:    lobby {lobby.Resting.ResidentMb:0} MB resident ({lobby.Resting.ManagedMb:0} MB managed heap) against {lobby.Bare.ResidentMb:0} MB of the bare process with the same fonts: {memory:0.00}x ({Verdict(memory <= MemoryLimit)} {MemoryLimit:0.0}x)"));
                var whole = Child(output, clientFolder, RunOption, "lobby-slots", webBase, Path.Combine(textsFolder, "whole.txt"), nameof(SceneMode.Whole));
                if (whole is not null)
                {
                    output.WriteLine(Invariant($"Idle:      lobby painted whole every frame {whole.CpuMs:0.00} ms CPU per frame ({whole.Fill:0.00} screens, {whole.CoreShare:P0} of a core, {FramesPerSecond(whole):0} frames a second), as the program paints it {lobby.Resting.CpuMs:0.00} ms ({lobby.Resting.Fill:0.00} screens, {lobby.Resting.KeptShare:P0} of frames kept, {lobby.Resting.CoreShare:P0} of a core)"));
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

    /// <summary>Each goal beside its figure: the worst screen's, and the screens over it.</summary>
    private static void PrintGoals(TextWriter output, List<Row> rows, int failed)
    {
        if (rows.Count == 0)
        {
            output.WriteLine("Scenes:    no screen measured");
            return;
        }
        void Goal(string what, double limit, string unit, IEnumerable<(string Name, double Figure)> figures)
        {
            var list = figures.ToList();
            if (list.Count == 0)
            {
                return;
            }
            var worst = list.MaxBy(f => f.Figure);
            var over = list.Where(f => f.Figure > limit).Select(f => Invariant($"{f.Name} {f.Figure:0.00}{unit}")).ToList();
            output.WriteLine(Invariant($"Goal:      {what} at most {limit:0.0}{unit}: worst {worst.Name} {worst.Figure:0.00}{unit}, {Verdict(over.Count == 0)}{(over.Count == 0 ? "" : " (" + string.Join(", ", over) + ")")}"));
        }
        Goal("fill at rest, the most in one frame,", FillLimit, " screens", rows.Select(r => (r.Door.Name, r.Resting.PeakFill)));
        Goal("fill while a spin or a deal plays, the most in one frame,", FillLimit, " screens",
            rows.Where(r => r.Playing is not null).Select(r => (r.Door.Name, r.Playing!.PeakFill)));
        Goal("fill of a frame painted whole", FillLimit, " screens", rows.Select(r => (r.Door.Name, r.Resting.WholeFill)));
        Goal("CPU per frame at rest against the bare loop", RestLimit, "x", rows.Select(r => (r.Door.Name, r.Resting.CpuMs / r.Bare.CpuMs)));
        Goal("CPU per frame while a spin or a deal plays against the bare loop", PlayLimit, "x",
            rows.Where(r => r.Playing is not null).Select(r => (r.Door.Name, r.Playing!.CpuMs / r.Bare.CpuMs)));
        if (rows.FirstOrDefault(r => r.Door.Name == "card-lobby") is { Resting: not null } cards)
        {
            Goal("share of a core at rest against the card lobby's " + Invariant($"{cards.Resting.CoreShare:P0}"), 1.0, "x",
                rows.Select(r => (r.Door.Name, r.Resting.CoreShare / Math.Max(1e-9, cards.Resting.CoreShare))));
        }
        if (failed > 0)
        {
            output.WriteLine(Invariant($"Scenes:    {failed} screens could not be measured"));
        }
    }

    /// <summary>One screen's runs: at rest, the bare loop beside it, and while something plays (machines and tables).</summary>
    private sealed record Row(SceneDoor Door, SceneSample Resting, SceneSample Bare, SceneSample? Playing);

    /// <summary>Frames a second the run showed (wall time a frame): whether it kept to the screen's rate.</summary>
    private static double FramesPerSecond(SceneSample sample) => sample.WallMs > 0 ? 1000.0 / sample.WallMs : 0;

    private static string Verdict(bool within) => within ? "within" : "OVER";

    /// <summary>What the runs noted (spins pressed, frames kept while playing), shown after the goals.</summary>
    private static readonly List<string> s_notes = [];

    private static SceneSample? Child(TextWriter output, string clientFolder, params string[] args) => Child(output, clientFolder, null, args);

    private static SceneSample? Child(TextWriter output, string clientFolder, Action<string>? onPlayer, params string[] args)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        // The client's screens run under the client's own runtime settings (its runtime config, built beside this
        // program); the bare loop under the runtime's defaults.
        var clientConfig = Path.Combine(AppContext.BaseDirectory, "Cardlume.App.runtimeconfig.json");
        bool asClient = args[0] == RunOption && File.Exists(clientConfig);
        bool viaHost = Path.GetFileNameWithoutExtension(self) == "dotnet";
        var start = new ProcessStartInfo(viaHost || !asClient ? self : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The client keeps its identity, settings and installed machines here, shared by every screen's run.
        start.Environment["XDG_DATA_HOME"] = clientFolder;
        if (viaHost || asClient)
        {
            start.ArgumentList.Add("exec");
            if (asClient)
            {
                start.ArgumentList.Add("--runtimeconfig");
                start.ArgumentList.Add(clientConfig);
            }
            start.ArgumentList.Add(typeof(SceneComparison).Assembly.Location);
        }
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        string? line = null;
        while (process.StandardOutput.ReadLine() is { } read)
        {
            read = read.Trim();
            if (read.StartsWith(SceneRun.PlayerPrefix, StringComparison.Ordinal))
            {
                onPlayer?.Invoke(read[SceneRun.PlayerPrefix.Length..]);
            }
            else if (read.StartsWith(SceneRun.NotePrefix, StringComparison.Ordinal))
            {
                s_notes.Add(read[SceneRun.NotePrefix.Length..]);
            }
            else if (read.StartsWith(SceneSample.Prefix, StringComparison.Ordinal))
            {
                line ??= read;
            }
        }
        process.WaitForExit();
        if (line is null)
        {
            output.WriteLine($"           {args[1]}: the {(args[0] == RunOption ? "window" : "bare")} run failed ({process.ExitCode}): {errors.Result.Trim().Split('\n').LastOrDefault()}");
            return null;
        }
        return SceneSample.Parse(line[SceneSample.Prefix.Length..]);
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
