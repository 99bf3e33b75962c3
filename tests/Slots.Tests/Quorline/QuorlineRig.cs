using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Quorline;

namespace Cardlume.Slots.Tests.Quorline;

/// <summary>
/// The Quorline scene in a headless host, its requests answered by a <see cref="FakeSlotServer"/> with replies
/// shaped as the stand-in server's: 5 reels of 4 rows and 2 buffer rows; line 0 the top row, line 1 the second.
/// </summary>
public sealed class QuorlineRig : SlotThemeRig
{
    public const string BaseRules =
        """
        {"MaxBetLine":40,"buyFreeSpinsPriceRate100":58,"buyFreeSpinsVoucherPriceRate100":6,
         "slotState":{"nextSubGameKey":"base"},
         "payLines":[[0,0,0,0,0],[1,1,1,1,1],[2,2,2,2,2],[3,3,3,3,3],[0,1,2,1,0]],
         "PayTable":{"Data":[],"WildData":{"11":[2,3,5]},"WildIdList":["11"]},
         "MaxSpinMultiple":5000,"Revision":1,"prevWindow":null,"prevResult":null}
        """;

    private QuorlineRig((HeadlessHost Host, FakeSlotServer Server) scene) : base(scene.Host, scene.Server)
    {
    }

    public SlotManager_Quorline Manager => SM_Quorline.Instance!;

    public SlotResultManager_Quorline Results => SlotResultManager_Quorline.GetInstance()!;

    public SubGameStateManager_Quorline Sequences => SubGameStateManager_Quorline.GetInstance()!;

    public ReelMachine_Quorline BaseReels => Manager.ReelMachine_Base!;

    public ReelMachine_Quorline FreeReels => Manager.ReelMachine_Free!;

    public FreeSpinWildManager_Quorline Wilds => Manager.WildFreeSpinControl!;

    public PopFreeSpin_Quorline Popup => SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Quorline>(SubGameStateManager_NewGeneration.PopFreeSpinName)!;

    /// <summary>Opens the machine with <paramref name="rules"/> (the base game's by default) and steps to the end of its start-up.</summary>
    public static QuorlineRig Open(string rules = BaseRules)
    {
        var rig = new QuorlineRig(OpenScene(new QuorlineTheme(), Consts_Quorline.MachineId, rules, "10|20|50"));
        rig.Host.Step(3);
        return rig;
    }

    /// <summary>The visible rows of each column with a buffer row of 0 above and below.</summary>
    public static int[][] Padded(int[][] visible) => visible.Select(column => new[] { 0 }.Concat(column).Concat(new[] { 0 }).ToArray()).ToArray();

    /// <summary>
    /// Parses a result as the spin road does: <paramref name="window"/> is the visible rows of each column, top first;
    /// <paramref name="multipliers"/> and <paramref name="option"/> (JSON of the option map) as the server sends them.
    /// </summary>
    public void Parse(int[][] window, string wins = "[]", string scatters = "[]", bool freeSpins = false, long win = 0,
        int[][]? multipliers = null, string option = "{}", int addFreeSpins = 0, string? next = null, int left = 0) =>
        Results.ParseSlotResultData(SlotReplies.Spin(Result(window, wins, scatters, freeSpins, win, multipliers, option, addFreeSpins, next, left)));

    /// <summary>A spin reply's result JSON, shaped as <see cref="Parse"/> reads it.</summary>
    public static string Result(int[][] window, string wins = "[]", string scatters = "[]", bool freeSpins = false, long win = 0,
        int[][]? multipliers = null, string option = "{}", int addFreeSpins = 0, string? next = null, int left = 0)
    {
        string key = freeSpins ? "free_basic" : "base";
        var json = SlotReplies.Result(Padded(window), win, wins, scatters, 400, key, next ?? key, addFreeSpins);
        json = json.Replace("\"option\":{}", "\"option\":" + option, StringComparison.Ordinal);
        if (multipliers is not null)
        {
            json = json.Replace("\"wildMulti\":null", "\"wildMulti\":" + Json(Padded(multipliers)), StringComparison.Ordinal);
        }
        return json.Replace("\"leftNum\":0", "\"leftNum\":" + left, StringComparison.Ordinal);
    }

    /// <summary>A spin request is waiting for its answer.</summary>
    public bool SpinPending => Server.Requests.Any(request => request.data is ToS_SLOTMACHINE_SPIN && request.OnComplete is not null);

    /// <summary>Steps until a spin request waits (a press or the next free spin), answers it with <paramref name="result"/> and steps a frame.</summary>
    public void Answer(string result, double seconds = 30)
    {
        Assert.True(Host.StepUntil(() => SpinPending, (int)(seconds * 60)), "no spin request");
        Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(result));
        Host.Step();
    }

    /// <summary>Steps until <paramref name="condition"/> holds (at most <paramref name="seconds"/> of game time).</summary>
    public void Until(Func<bool> condition, string what, double seconds = 30) =>
        Assert.True(Host.StepUntil(condition, (int)(seconds * 60)), what);

    public static string Json(int[][] board) => "[" + string.Join(",", board.Select(row => "[" + string.Join(",", row) + "]")) + "]";

    public static string Win(int symbol, int num, int line, long earning = 100) =>
        $$"""{"Symbol":{{symbol}},"Num":{{num}},"Earning":{{earning}},"Multi":1,"LineIndex":{{line}},"LineKey":null,"WindowIndex":0}""";

    /// <summary>Runs a state to its end on the fake clock (at most <paramref name="seconds"/>); whether it ended.</summary>
    public bool RunToEnd(State state, double seconds = 20)
    {
        state.onStart();
        for (double t = 0; t < seconds && !state.isDone(); t += 0.05)
        {
            Host.StepSeconds(0.05);
        }
        return state.isDone();
    }

    /// <summary>The ids a reel shows, top first (buffer rows included).</summary>
    public static int[] Column(Reel_Base reel) => reel.list_symbol.Select(symbol => symbol.symbol_id).ToArray();
}
