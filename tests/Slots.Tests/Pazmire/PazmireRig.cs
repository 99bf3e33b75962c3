using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Pazmire;

namespace Cardlume.Slots.Tests.Pazmire;

/// <summary>
/// The Pazmire scene in a headless host, its requests answered by a <see cref="FakeSlotServer"/> with replies
/// shaped as the stand-in server's: 6 reels of 4 visible rows, the window without padding (the client pads it).
/// </summary>
public sealed class PazmireRig : SlotThemeRig
{
    public const string BaseRules =
        """
        {"MaxBetLine":50,"buyFreeSpinsPriceRate100":44,"buyFreeSpinsVoucherPriceRate100":8,
         "slotState":{"nextSubGameKey":"base"},
         "payLines":[],
         "PayTable":{"Data":[],"WildData":{},"WildIdList":["8"]},
         "MaxSpinMultiple":5000,"Revision":1,"prevWindow":null,"prevResult":null}
        """;

    private PazmireRig((HeadlessHost Host, FakeSlotServer Server) scene) : base(scene.Host, scene.Server)
    {
    }

    public SlotManager_Pazmire Manager => SM_Pazmire.Instance!;

    public SlotResultManager_Pazmire Results => SlotResultManager_Pazmire.GetInstance()!;

    public SlotRuleManager_Pazmire Rules => (SlotRuleManager_Pazmire)SlotRuleManager.Instance!;

    public ReelMachine_Pazmire BaseReels => Manager.ReelMachine_Base!;

    public ReelMachine_Pazmire FreeReels => Manager.ReelMachine_Free!;

    public WildPazmManager Characters => Manager.WildPazmControl!;

    public PopFreeSpin_Pazmire Popup => SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Pazmire>(SubGameStateManager_NewGeneration.PopFreeSpinName)!;

    public PopSlotCommon Dialog => SlotPopupManager.Instance!.GetPopup<PopSlotCommon>(PopSlotCommon.PopupName)!;

    /// <summary>Opens the machine with <paramref name="rules"/> (the base game's by default) and steps to the end of its start-up.</summary>
    public static PazmireRig Open(string rules = BaseRules)
    {
        var rig = new PazmireRig(OpenScene(new PazmireTheme(), Consts_Pazmire.MachineId, rules, "10|20|50"));
        rig.Host.Step(3);
        return rig;
    }

    /// <summary>Parses a result as the spin road does (the window's visible rows, top first).</summary>
    public void Parse(int[][] window, string wins = "[]", string scatters = "[]", bool freeSpins = false, long win = 0,
        int[][]? multipliers = null, string option = "{}", int addFreeSpins = 0, string? next = null, int left = 0) =>
        Results.ParseSlotResultData(SlotReplies.Spin(Result(window, wins, scatters, freeSpins, win, multipliers, option, addFreeSpins, next, left)));

    /// <summary>A spin reply's result JSON, as the stand-in sends it.</summary>
    public static string Result(int[][] window, string wins = "[]", string scatters = "[]", bool freeSpins = false, long win = 0,
        int[][]? multipliers = null, string option = "{}", int addFreeSpins = 0, string? next = null, int left = 0)
    {
        string key = freeSpins ? "free_basic" : "base";
        var json = SlotReplies.Result(window, win, wins, scatters, 500, key, next ?? key, addFreeSpins);
        json = json.Replace("\"option\":{}", "\"option\":" + option, StringComparison.Ordinal);
        if (multipliers is not null)
        {
            json = json.Replace("\"wildMulti\":null", "\"wildMulti\":" + Json(multipliers), StringComparison.Ordinal);
        }
        return json.Replace("\"leftNum\":0", "\"leftNum\":" + left, StringComparison.Ordinal);
    }

    /// <summary>A 6 x 4 board of zeros with the given cells set.</summary>
    public static int[][] Board(params (int Col, int Row, int Value)[] cells)
    {
        var board = Enumerable.Range(0, 6).Select(_ => new int[4]).ToArray();
        foreach (var (col, row, value) in cells)
        {
            board[col][row] = value;
        }
        return board;
    }

    /// <summary>A window of low symbols (no wins to speak of) with the given cells set.</summary>
    public static int[][] Window(params (int Col, int Row, int Id)[] cells)
    {
        int[][] window = [[0, 1, 2, 3], [1, 2, 3, 0], [2, 3, 0, 1], [3, 0, 1, 2], [0, 2, 1, 3], [1, 3, 0, 2]];
        foreach (var (col, row, id) in cells)
        {
            window[col][row] = id;
        }
        return window;
    }

    /// <summary>A spin request is waiting for its answer.</summary>
    public bool SpinPending => Server.Requests.Any(request => request.data is ToS_SLOTMACHINE_SPIN && request.OnComplete is not null);

    /// <summary>Steps until a spin request waits, answers it with <paramref name="result"/> and steps a frame.</summary>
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

    /// <summary>A way win with its line key (the count, then the row of each reel).</summary>
    public static string Way(int symbol, int num, string key, long earning = 100) =>
        $$"""{"Symbol":{{symbol}},"Num":{{num}},"Earning":{{earning}},"Multi":1,"LineIndex":0,"LineKey":"{{key}}","WindowIndex":0}""";
}
