using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Kyrelle;
using static Cardlume.Slots.Kyrelle.SlotResultManager_Kyrelle;

namespace Cardlume.Slots.Tests.Kyrelle;

/// <summary>
/// A whole jackpot and free-spin round of Kyrelle, headless, its requests answered in process: a base spin that wins
/// the mini jackpot and three free spins, a free spin with the major jackpot, one with a line win, the last without a
/// win; the start and end popups pressed as a player would; then rest. Each spin is
/// answered <see cref="WaitFrames"/> frames after its request. Shared by the allocation test and the benchmark.
/// </summary>
public sealed class KyrelleRound : ThemeRound<KyrelleRig>
{
    public const int RoundFrames = 60 * 60;

    private static readonly int[][] Trigger = [[13, 2, 1], [3, 2, 13], [13, 11, 6], [7, 2, 8], [9, 2, 10], [1, 12, 3]];
    private static readonly int[][] Major = [[0, 2, 1], [3, 2, 4], [5, 2, 6], [7, 2, 8], [9, 2, 10], [1, 12, 3]];
    private static readonly int[][] Line = [[0, 4, 1], [3, 4, 5], [5, 4, 6], [7, 8, 9], [9, 10, 0], [1, 2, 3]];
    private static readonly int[][] Blank = [[0, 6, 1], [7, 2, 8], [3, 9, 4], [10, 5, 0], [1, 6, 2], [3, 4, 9]];

    private KyrelleRound(KyrelleRig rig)
        : base(rig, RoundFrames,
        [
            Reply(Trigger, "base", "free_basic", 3, 5_000 + 2_000, KyrelleRig.Wins(KyrelleRig.Win(2, 5, 0, earning: 2_000, desc: DescMini)), KyrelleRig.Wins(KyrelleRig.Win(13, 3, -1, earning: 5_000))),
            Reply(Major, "free_basic", "free_basic", 0, 21_000, KyrelleRig.Wins(KyrelleRig.Win(2, 5, 0, earning: 21_000, desc: DescMajor)), "[]"),
            Reply(Line, "free_basic", "free_basic", 0, 600, KyrelleRig.Wins(KyrelleRig.Win(4, 3, 0, earning: 600)), "[]"),
            Reply(Blank, "free_basic", "base", 0, 0, "[]", "[]"),
        ])
    {
    }

    /// <summary>Opens the machine, its rules parsed and its counters counted.</summary>
    public static KyrelleRound Open() => new(KyrelleRig.Open());

    /// <summary>The start popup half a second after it shows, the end popup after its count.</summary>
    protected override void Play(bool waiting)
    {
        if (SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Kyrelle>() is { } popup && popup.Node.ActiveSelf)
        {
            if (popup.CurrentType == PopFreeSpin_Kyrelle.TYPE_KYRELLE.CONTENT_STARTMODE && popup.StartModeTime > 0.5f)
            {
                popup.btnStart!.OnClick.Invoke();
            }
            else if (popup.CurrentType == PopFreeSpin_Kyrelle.TYPE_KYRELLE.CONTENT_ENDMODE && popup.EndModeTime > PopFreeSpin_Kyrelle.EndCountSeconds + 0.5f)
            {
                popup.btnConfim!.OnClick.Invoke();
            }
        }
    }

    private static ToC_SLOTMACHINE_SPIN Reply(int[][] window, string subGame, string next, int added, long win, string wins, string scatters) =>
        SlotReplies.Spin(SlotReplies.Result(KyrelleRig.Full(window), win, wins, scatters, 10_000, subGame, next, added));
}
