using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>
/// Full base spins of the developer test machine, headless, its requests answered in process: a press of the
/// spin button, the placeholder spin, a line win (two lines) answered after half a second, the reels landing,
/// the lines and boxes, the count-ups of both bars and rest with the line cycle running. The request itself
/// (building the record, parsing the reply) is left out of the frames: <see cref="Answer"/> runs between two
/// of them. Shared by the allocation test and the benchmark.
/// </summary>
public sealed class FullSpin
{
    public const int WaitFrames = 30;

    private static readonly int[][] Window = { new[] { 0, 1, 1, 2, 0 }, new[] { 0, 1, 1, 0, 0 }, new[] { 0, 1, 1, 2, 0 } };

    private readonly HeadlessHost _host;
    private readonly FakeSlotServer _server;
    private readonly ToC_SLOTMACHINE_SPIN _reply;
    private long _credit = 1_000_000;

    private FullSpin(HeadlessHost host, FakeSlotServer server)
    {
        _host = host;
        _server = server;
        _reply = SlotReplies.Spin(SlotReplies.Result(Window, win: 1200,
            wins: """[{"Symbol":1,"Num":3,"Earning":600,"Multi":1,"LineIndex":0},{"Symbol":1,"Num":3,"Earning":600,"Multi":1,"LineIndex":1}]"""));
    }

    public SlotManager_Base Manager => SlotManager_Base.Instance!;

    /// <summary>Frames stepped by the last <see cref="StepToRest"/>.</summary>
    public int Frames { get; private set; }

    public bool AtRest => Manager is { EndState: true, cur_state: null, ManagerState: SlotManagerState.Waiting }
        && SlotSpinStateManager.instance is { current_state: SpinState.SPIN };

    /// <summary>Opens the machine in the host's scene with its rules parsed.</summary>
    public static FullSpin Open(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var server = FakeSlotServer.Install();
        ArtLibrary.Install();
        new SlotEngineSubsystem().Register(new ClientRegistry());
        SlotManager_Base.game_id = SlotTestMachine.MachineId;
        host.LoadScene(new SlotTestMachine().SceneName);
        host.Step(2);
        server.Answer<ToS_SLOTMACHINE_INFO>(SlotReplies.Info(SlotTestRig.RulesJson, 1_000_000, "10|20|50|100"));
        host.Step();
        return new FullSpin(host, server);
    }

    /// <summary>
    /// Presses the spin button (half a second after the last press, as a player would). Every spin draws the
    /// same strip positions, so that the symbol pools have grown to them after the warm-up.
    /// </summary>
    public void Press()
    {
        ReelSpinBehaviors.random = new Random(29);
        SlotBottomUI.Instance!.spinButtonController!.btn_regular_spin!.OnClick.Invoke();
    }

    /// <summary>Answers the spin with the line win, the server's credit after it.</summary>
    public void Answer()
    {
        _credit += 1200 - 500;
        _reply.credit = _credit;
        _server.Answer<ToS_SLOTMACHINE_SPIN>(_reply);
    }

    /// <summary>Steps <paramref name="frames"/> frames.</summary>
    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _host.Step();
        }
    }

    /// <summary>Steps until the machine rests (at most ten seconds).</summary>
    public void StepToRest()
    {
        Frames = 0;
        while (!AtRest && Frames < 600)
        {
            _host.Step();
            Frames++;
        }
    }

    /// <summary>One whole spin: press, wait, answer, land and present, rest, then half a second at rest.</summary>
    public void Run()
    {
        Press();
        Step(WaitFrames);
        Answer();
        StepToRest();
        Step(WaitFrames);
    }

    /// <summary>Forgets the requests answered so far (they are kept only for tests that read them).</summary>
    public void ForgetRequests() => _server.Requests.RemoveAll(r => r.OnComplete is null);
}
