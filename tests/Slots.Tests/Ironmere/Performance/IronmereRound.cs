using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>
/// A whole cash respin round of Ironmere, headless, its requests answered in process: a base spin of six coins that
/// holds the board (its cash respin face closed with its button as a player does), a respin that lands a coin (the
/// respins set back to three), three respins that land nothing, the last paying every coin; then rest. Each request is answered <see cref="WaitFrames"/> frames after it is sent.
/// Shared by the allocation test and the benchmark.
/// </summary>
public sealed class IronmereRound : ThemeRound<IronmereRig>
{
    public const int RoundFrames = 60 * 60;

    public const int Requests = 5;

    private const long TotalBet = 2_000;

    private static readonly int[][] Trigger = [[10, 10, 10], [10, 10, 10], [0, 1, 2], [3, 4, 5], [6, 7, 0]];

    private const string TriggerLabels = """[["","1","2","MINI",""],["","3","1","2",""],["","","","",""],["","","","",""],["","","","",""]]""";

    private const string Landed = """[[10,10,10],[10,10,10],[12,10,12],[12,12,12],[12,12,12]]""";

    private const string LandedLabels = """[["1","2","MINI"],["3","1","2"],["","5",""],["","",""],["","",""]]""";

    private const long Paid = (1 + 2 + 30 + 3 + 1 + 2 + 5) * TotalBet;

    private IronmereRound(IronmereRig rig)
        : base(rig, RoundFrames,
        [
            SlotReplies.Spin(IronmereRig.SpinText(Trigger, TriggerLabels, """{"RESPIN_STARTCOUNT":3}""", next: Consts_Ironmere.GAME_TYPE_BONUS_CASH_RESPIN)),
            SlotReplies.Spin(IronmereRig.RespinText(Landed, LandedLabels, left: 3)),
            SlotReplies.Spin(IronmereRig.RespinText(Landed, LandedLabels, left: 2)),
            SlotReplies.Spin(IronmereRig.RespinText(Landed, LandedLabels, left: 1)),
            SlotReplies.Spin(IronmereRig.RespinText(Landed, LandedLabels, left: 0, next: "base", win: Paid)),
        ])
    {
    }

    public override bool AtRest => base.AtRest && SM_Iron.Instance is { IsRespin: false };

    /// <summary>Opens the machine, its rules parsed.</summary>
    public static IronmereRound Open() => new(IronmereRig.Open());

    /// <summary>The respin popup's start button a second after it shows.</summary>
    protected override void Play(bool waiting)
    {
        if (SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Ironmere>(SubGameStateManager_NewGeneration.PopFreeSpinName) is { } popup && popup.Node.ActiveSelf
            && popup.CurrentTypeIronmere == PopFreeSpin_Ironmere.TYPE_IRONMERE.CONTENTS2_CASHRESPIN && popup.StartModeTime > 1f)
        {
            popup.btnStartRespin!.OnClick.Invoke();
        }
    }
}
