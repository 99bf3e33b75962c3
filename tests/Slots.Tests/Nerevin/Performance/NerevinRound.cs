using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Nerevin;

namespace Cardlume.Slots.Tests.Nerevin;

/// <summary>
/// A whole free-spin round of Nerevin, headless, its requests answered in process: a base spin whose three books
/// start three free spins with the special symbol 2, a free spin paying that symbol on extra lines (expanded over
/// reels 0, 2 and 4), one with an ordinary line win, the last without a win; the start and end popups pressed as a
/// player would; then rest. Each spin is answered
/// <see cref="ThemeRound.WaitFrames"/> frames after its request.
/// </summary>
public sealed class NerevinRound : ThemeRound<NerevinRig>
{
    public const int RoundFrames = 60 * 70;

    private const int Book = ConfigData_Nerevin.SCATERANDWILD;
    private const string Special = "\"expanding_symbol\":2";

    private static readonly int[][] Trigger = [[Book, 0, 1], [3, Book, 4], [5, 6, Book], [7, 8, 0], [1, 3, 4]];
    private static readonly int[][] Expanding = [[2, 0, 1], [3, 4, 5], [6, 7, 2], [0, 1, 3], [3, 2, 5]];
    private static readonly int[][] Line = [[0, 4, 1], [3, 4, 5], [5, 4, 6], [7, 8, 0], [1, 3, 6]];
    private static readonly int[][] Blank = [[0, 5, 1], [7, 2, 8], [3, 6, 4], [8, 5, 0], [1, 6, 2]];

    private int _popupFrames;

    private NerevinRound(NerevinRig rig)
        : base(rig, RoundFrames,
        [
            Reply(Trigger, "base", "free_basic", 3, 200, "[]", NerevinRig.Wins(NerevinRig.Win(Book, 3, -1, earning: 200))),
            Reply(Expanding, "free_basic", "free_basic", 0, 900,
                NerevinRig.Wins(NerevinRig.Win(2, 3, 0, 300, "expanding"), NerevinRig.Win(2, 3, 1, 300, "expanding"), NerevinRig.Win(2, 3, 2, 300, "expanding")), "[]"),
            Reply(Line, "free_basic", "free_basic", 0, 500, NerevinRig.Wins(NerevinRig.Win(4, 3, 0, 500)), "[]"),
            Reply(Blank, "free_basic", "base", 0, 0, "[]", "[]"),
        ])
    {
    }

    /// <summary>Opens the machine, its rules parsed and its counters counted.</summary>
    public static NerevinRound Open() => new(NerevinRig.Open());

    // Half a second after a screen of the free-spin popup shows (the end screen after its count), its button.
    protected override void Play(bool waiting)
    {
        if (SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Nerevin>(SubGameStateManager_Nerevin.PopupName) is not { } popup || !popup.Node.ActiveSelf)
        {
            _popupFrames = 0;
            return;
        }
        _popupFrames++;
        if (popup.objStartMode is { ActiveSelf: true } && _popupFrames > 30)
        {
            popup.btnStart!.OnClick.Invoke();
        }
        else if (popup.objEndMode is { ActiveSelf: true } && _popupFrames > 60 * (PopFreeSpin_Screens.CountSeconds + 0.5f))
        {
            popup.btnConfirm!.OnClick.Invoke();
        }
    }

    private static ToC_SLOTMACHINE_SPIN Reply(int[][] window, string subGame, string next, int added, long win, string wins, string scatters) =>
        SlotReplies.Spin(SlotReplies.Result(NerevinRig.Full(window), win, wins, scatters, 100, subGame, next, added)
            .Replace("\"option\":{}", "\"option\":{" + Special + "}", StringComparison.Ordinal));
}
