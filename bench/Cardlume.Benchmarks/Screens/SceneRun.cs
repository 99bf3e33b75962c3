using System.Diagnostics;
using Cardlume.App;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Engine.Raylib;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Benchmarks.Screens;

/// <summary>
/// A child process of the scene comparison: the real client in the real window (the program's own set-up, against
/// the stand-in server the parent runs), signed in, taken to one screen, left to settle, then measured over a run of
/// frames: process CPU and wall time per frame, the renderer's fill, draw calls and texture switches, and resident
/// memory. The run is one of <see cref="SceneMode"/>: at rest as the program paints (repainting what changed), at
/// rest with every frame painted whole, or while something plays. One frame, painted whole, gives the texts written
/// to a file for the bare loop and the fill of a whole frame.
/// </summary>
public sealed class SceneRun
{
    public const int MeasuredFrames = 300;

    /// <summary>The line a run while something plays prints once signed in, with the player's id, to be given coins.</summary>
    public const string PlayerPrefix = "SCENE-PLAYER ";

    /// <summary>The line a run prints to have the parent show it under the table.</summary>
    public const string NotePrefix = "SCENE-NOTE ";

    /// <summary>The file, beside the texts, whose appearance tells a run that its player has been given coins.</summary>
    public static string FundedFlag(string textsPath) => textsPath + ".funded";
    private const int LobbyQuietFrames = 60;
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(120);

    private readonly SceneDoor _door;
    private readonly string _textsPath;
    private readonly Stopwatch _sinceStart = Stopwatch.StartNew();
    private readonly Stopwatch _wall = new();
    private Phase _phase;
    private int _frames;
    private TimeSpan _cpuAtStart;
    private TextTap? _tap;
    private double _fill;
    private double _calls;
    private double _switches;
    private int _drawn;
    private int _kept;
    private Dictionary<string, double> _threadsAtStart = [];
    private double _wholeFill = -1;
    private double _peakFill;
    private readonly SceneMode _mode;
    private readonly List<double> _popupFills = [];

    /// <summary>The measured frame at which a door's popup opens (after the tapped frame and its repaint).</summary>
    private const int PopupFrame = 5;

    private SceneRun(SceneDoor door, string textsPath, SceneMode mode)
    {
        _door = door;
        _textsPath = textsPath;
        _mode = mode;
    }

    private int SettleFrames => _mode == SceneMode.Playing ? _door.PlaySettleFrames : _door.SettleFrames;

    private enum Phase
    {
        SigningIn,
        Funding,
        InLobby,
        Opening,
        Settling,
        Measuring,
        Done,
    }

    public SceneSample? Sample { get; private set; }

    public string Failure { get; private set; } = "";

    /// <summary>Runs the screen in a window; the sample, or null with the reason in <paramref name="failure"/>.</summary>
    public static SceneSample? Run(string scene, string webBase, string textsPath, SceneMode mode, out string failure)
    {
        var door = SceneDoor.Find(scene) ?? throw new ArgumentException("No screen \"" + scene + "\".", nameof(scene));
        var run = new SceneRun(door, textsPath, mode);
        int exit = RaylibHost.Run(new RaylibHostOptions { Title = "scene " + scene, KeepUnchangedPictures = mode != SceneMode.Whole }, () =>
        {
            CardlumeApp.Start(new AppOptions { ServerAddress = webBase, EmbeddedServer = true });
            // The screens are measured as a returning player sees them, without the first-run tutorials over them.
            LobbyHooks.TutorialLobby = static next => next();
            SlotTutorialHooks.TutorialSlot = static () => { };
            FrameLoop.Register(FramePhase.SceneLoads, run.Step, order: int.MaxValue);
        });
        failure = exit != 0 && run.Sample is null ? "window exit " + exit + " " + run.Failure : run.Failure;
        return run.Sample;
    }

    private void Step()
    {
        if (_phase != Phase.Measuring && _phase != Phase.Done && _sinceStart.Elapsed > Guard)
        {
            Failure = "not reached in time (phase " + _phase + ", scene " + Scenes.ActiveScene.Name + ")";
            _phase = Phase.Done;
            Application.Quit();
            return;
        }
        _frames++;
        switch (_phase)
        {
            case Phase.SigningIn:
                if (Scenes.FindFirst<PopAgreeR>() is { Node.ActiveInHierarchy: true, btn_agree: { } agree })
                {
                    agree.OnClick.Invoke();
                }
                if (SceneLobby.GetInstance() is { Node.ActiveInHierarchy: true } && UIChannelListSlot.list_game.Count > 0)
                {
                    // A player spins and bets with coins: the parent gives them before the screen opens.
                    if (_mode == SceneMode.Playing && _door.PlayCoins > 0)
                    {
                        Console.WriteLine(PlayerPrefix + WebServerData.GetInstance().authData.userId);
                        Next(Phase.Funding);
                    }
                    else
                    {
                        Next(Phase.InLobby);
                    }
                }
                break;
            case Phase.Funding:
                if (File.Exists(FundedFlag(_textsPath)))
                {
                    Next(Phase.InLobby);
                }
                break;
            case Phase.InLobby:
                if (_frames >= LobbyQuietFrames)
                {
                    _door.Open();
                    Next(Phase.Opening);
                }
                break;
            case Phase.Opening:
                if (_door.Shown())
                {
                    Next(Phase.Settling);
                }
                break;
            case Phase.Settling:
                // The tapped frame is painted whole: a tap keeps no picture.
                if (_frames == SettleFrames - 1 && Graphics.Renderer is RaylibRenderer)
                {
                    _tap = new TextTap(Graphics.Renderer);
                    Graphics.Renderer = _tap;
                }
                else if (_frames >= SettleFrames)
                {
                    if (_tap is not null)
                    {
                        Graphics.Renderer = _tap.Inner;
                        SceneText.Save(_textsPath, _tap.Texts);
                        File.WriteAllLines(_textsPath + ".pictures", _tap.Pictures);
                    }
                    _cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
                    _threadsAtStart = ThreadTimes.Read();
                    _wall.Start();
                    Next(Phase.Measuring);
                }
                break;
            case Phase.Measuring:
                Measure();
                break;
        }
    }

    private void Measure()
    {
        if (_mode == SceneMode.Playing)
        {
            _door.KeepPlaying?.Invoke();
        }
        if (_mode != SceneMode.Playing && _door.Popup is { } popup && _frames == PopupFrame)
        {
            popup();
        }
        // The renderer's last fill is the frame before this one: the first is the tapped frame, painted whole; a
        // frame that kept its picture painted nothing.
        if (Graphics.Renderer is RaylibRenderer renderer)
        {
            var fill = renderer.LastFill;
            if (_wholeFill < 0)
            {
                _wholeFill = fill.Screens;
            }
            else if (fill.DrawCalls == 0)
            {
                _kept++;
            }
            else
            {
                _fill += fill.Screens;
                _peakFill = Math.Max(_peakFill, fill.Screens);
                _calls += fill.DrawCalls;
                _switches += fill.TextureSwitches;
                _drawn++;
            }
            // The fill noted at a frame is the frame before it's: the popup's first frame is noted one frame after it opens.
            if (_door.Popup is not null && _frames > PopupFrame)
            {
                _popupFills.Add(fill.DrawCalls == 0 ? 0 : fill.Screens);
            }
        }
        if (_frames < MeasuredFrames)
        {
            return;
        }
        _wall.Stop();
        var threads = ThreadTimes.Read();
        var process = Process.GetCurrentProcess();
        double cpu = (process.TotalProcessorTime - _cpuAtStart).TotalMilliseconds / MeasuredFrames;
        process.Refresh();
        // Kept frames paint nothing: the fill and draws are per frame, kept ones included.
        int frames = Math.Max(1, _drawn + _kept);
        Sample = new SceneSample(_door.Name, cpu, _wall.Elapsed.TotalMilliseconds / MeasuredFrames, _fill / frames, _calls / frames,
            _switches / frames, _kept / (double)frames, process.WorkingSet64 / (1024.0 * 1024.0),
            GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0), Math.Max(0, _wholeFill), _peakFill);
        if (_mode == SceneMode.Resting && _door.Name == "lobby-slots")
        {
            var parts = ResidentMemory.Largest(8).Select(p => FormattableString.Invariant($"{p.Name} {p.Mb:0} MB"));
            Console.WriteLine(NotePrefix + "lobby resident: " + string.Join(", ", parts));
            Console.WriteLine(NotePrefix + "lobby managed heap: " + ManagedHeap());
        }
        if (_mode == SceneMode.Resting)
        {
            var busiest = ThreadTimes.Between(_threadsAtStart, threads, MeasuredFrames, 5).Select(t => FormattableString.Invariant($"{t.Name} {t.MsPerFrame:0.00}"));
            Console.WriteLine(NotePrefix + $"{_door.Name} at rest, CPU ms a frame by thread: " + string.Join(", ", busiest));
        }
        if (_popupFills.Count > 4)
        {
            var rest = _popupFills.Skip(3).ToList();
            Console.WriteLine(NotePrefix + FormattableString.Invariant(
                $"{_door.Name} {_mode}, the popup's frames: first {_popupFills[0]:0.00} screens, second {_popupFills[1]:0.00}, third {_popupFills[2]:0.00}; the {rest.Count} after them {rest.Average():0.00} on average, at most {rest.Max():0.00}"));
        }
        if (_mode == SceneMode.Playing)
        {
            Console.WriteLine(NotePrefix + $"{_door.Name} playing: {(_door.KeepPlaying is null ? "" : SceneDoor.Spins + " spins pressed, ")}{_kept / (double)frames:P0} of the frames kept");
        }
        _phase = Phase.Done;
        Application.Quit();
    }

    /// <summary>The managed heap by generation after its last collection (size, and what of it is free space), then what is committed.</summary>
    private static string ManagedHeap()
    {
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        string[] names = ["gen0", "gen1", "gen2", "large", "pinned"];
        var generations = info.GenerationInfo.ToArray().Select((g, i) => FormattableString.Invariant(
            $"{(i < names.Length ? names[i] : "gen" + i)} {g.SizeAfterBytes / 1048576.0:0.0} MB ({g.FragmentationAfterBytes / 1048576.0:0.0} free)"));
        return string.Join(", ", generations) + FormattableString.Invariant($"; committed {info.TotalCommittedBytes / 1048576.0:0.0} MB");
    }

    private void Next(Phase phase)
    {
        _phase = phase;
        _frames = 0;
    }
}
