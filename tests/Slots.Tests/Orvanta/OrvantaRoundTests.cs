/*
 * Plays Orvanta through whole spins and checks what the player would see. Each test starts a spin
 * through SlotSpinData, feeds replies in the order the game asks for them and waits on a visible
 * state before its next step. One test reads the win entries and the bar's text, one goes through
 * the free-spin popups and both boards, and one reopens the machine with a saved window in its
 * rules.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Orvanta;

namespace Cardlume.Slots.Tests.Orvanta;

/// <summary>Orvanta's wins as cells, its free-spin round from entry to return, and a machine reopened on its last window.</summary>
public sealed class OrvantaRoundTests : IDisposable
{
    /// <summary>
    /// Symbol 12 stands on reels 0, 1 and 2, and the columns differ in length (3, 4, 3, 2, 5), so
    /// each reel lands a group of its own size.
    /// </summary>
    private static readonly int[][] ThreeScatters = [[12, 0, 1], [2, 12, 3, 4], [5, 6, 12], [0, 1], [2, 3, 4, 5, 6]];

    /// <summary>
    /// A bare JSON property without outer braces, because it takes the place of `"prevWindow":null`
    /// inside the rules.
    /// </summary>
    private const string PreviousWindow =
        """
        "prevWindow":{"subGameKey":"base","bet":250,"spin":{"window":[[1,2,3,4],[5,6],[7,8,9],[0,1,2,3,4,5,6],[9,10,11]]}}
        """;

    /// <summary>
    /// Not readonly: the reopening test puts a second rig here, and Dispose then closes that one.
    /// </summary>
    private OrvantaRig _rig = OrvantaRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Each_winning_symbol_lights_every_cell_of_its_ways_highest_symbol_first()
    {
        SlotManager_Base.Instance!.SlotSpinData(false);
        // The ways of symbol 5 are sent first and differ only on reel 1; the total of 140 is 30 +
        // 30 + 80.
        _rig.Answer(OrvantaRig.Result([[5, 1, 9], [5, 5, 2, 3], [9, 5, 0], [4, 9], [1, 2, 3, 4, 5]],
            wins: "[" + string.Join(",", OrvantaRig.Way(5, 3, "1002", 30), OrvantaRig.Way(5, 3, "1012", 30), OrvantaRig.Way(9, 3, "1200", 80)) + "]", win: 140));

        var entries = _rig.Results.listWinWindowInfoData;
        // Symbol 9 leads although its way was sent last.
        Assert.Equal([9, 5], entries.Select(entry => entry.symbolId));
        Assert.Equal([(0, 2), (1, 0), (2, 0)], entries[0].listCell.Select(cell => (cell.col, cell.row)));
        // Cells follow the line keys. "1002" gives (0,0), (1,0), (2,2); "1012" shares two of them
        // and adds only (1,1), so no cell is listed twice.
        Assert.Equal([(0, 0), (1, 0), (2, 2), (1, 1)], entries[1].listCell.Select(cell => (cell.col, cell.row)));
        _rig.Until(() => SlotBottomUI.Instance!.txtSubInfo!.Content.StartsWith("열쇠 3개 (2방향)", StringComparison.Ordinal), "the key's ways in the bar");
        // The two ways of 30 are shown as one sum of 60.
        Assert.Equal("열쇠 3개 (2방향) = 60", SlotBottomUI.Instance!.txtSubInfo!.Content);

        // A box is as high as its symbol's group: a third of the window on reel 0, a quarter on reel 1 (a box is
        // named by its symbol's place on the reel, the group waiting above the window first).
        var boxes = SlotPayLineManager.Instance!.dicBoxLine;
        Assert.Equal(-144f, boxes["BoxLine_0_1"].Renderer.Points.Min(point => point.Y));
        Assert.Equal(-108f, boxes["BoxLine_1_2"].Renderer.Points.Min(point => point.Y));
    }

    [Fact]
    public void Free_spins_open_from_their_popup_play_on_the_free_board_and_return_to_the_base_game()
    {
        SlotManager_Base.Instance!.SlotSpinData(false);
        _rig.Answer(OrvantaRig.Result(ThreeScatters, scatters: """[{"Symbol":12,"Num":3,"Earning":250,"Multi":1,"LineIndex":-1}]""",
            win: 250, addFreeSpins: 8, next: "free_basic", left: 8));
        _rig.Until(() => _rig.Popup.Node.ActiveSelf && _rig.Popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_STARTMODE, "the start popup");
        Assert.Equal("8", _rig.Popup.textCount!.Content);
        // The free board already holds the triggering window while the popup is open; reel 1 is
        // read because its column has four symbols.
        Assert.Equal(ThreeScatters[1], _rig.FreeReels.reelControllList[1].reel.list_symbol.Take(4).Select(symbol => symbol.symbol_id));
        _rig.Popup.btnStart!.OnClick.Invoke();

        // Pressing start is enough for the game to ask for this spin itself; Answer waits for that
        // request.
        _rig.Answer(OrvantaRig.Result([[0, 1, 2], [3, 4], [5, 6, 7, 8], [0, 1, 2], [3, 4, 5]], freeSpins: true, next: "free_basic", left: 7));
        Assert.True(_rig.Spin.freespin_flag);
        Assert.True(_rig.FreeReels.Node.ActiveSelf);
        // `next: "base"` with nothing left makes this the last free spin, which brings up the
        // total-win popup.
        _rig.Answer(OrvantaRig.Result([[0, 1, 2], [3, 4], [5, 6, 7, 8], [0, 1, 2], [3, 4, 5]], freeSpins: true, next: "base", left: 0));
        _rig.Until(() => _rig.Popup.Node.ActiveSelf && _rig.Popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_ENDMODE, "the total-win popup");
        _rig.Popup.btnConfirm!.OnClick.Invoke();
        // Both conditions are needed, since AtRest does not look at `freespin_flag`.
        _rig.Until(() => _rig.AtRest && !_rig.Spin.freespin_flag, "rest in the base game");

        Assert.True(_rig.BaseReels.Node.ActiveSelf);
        Assert.False(_rig.FreeReels.Node.ActiveSelf);
        Assert.Empty(_rig.Host.Errors);
    }

    [Fact]
    public void A_machine_reopened_on_its_last_window_shows_it_as_groups_and_spins_on_from_it()
    {
        // The first rig is closed before the second opens, because the scene's managers are
        // reached through static instances.
        _rig.Dispose();
        _rig = OrvantaRig.Open(OrvantaRig.BaseRules.Replace("\"prevWindow\":null",
            PreviousWindow, StringComparison.Ordinal));

        var reel = _rig.Reel(0);
        Assert.Equal([1, 2, 3, 4], reel.list_symbol.Take(4).Select(symbol => symbol.symbol_id));
        // Four symbols share the window, so each is 108 high.
        Assert.Equal([0f, -108f, -216f, -324f], reel.list_symbol.Take(4).Select(symbol => symbol.Node.LocalPosition.Y));
        Assert.NotEmpty(reel.list_symbolUp);
        SlotManager_Base.Instance!.SlotSpinData(false);
        _rig.Answer(OrvantaRig.Result([[0, 1], [2, 3, 4], [5, 6, 7], [8, 9], [0, 1, 2, 3]]));
        _rig.Until(() => _rig.AtRest, "the first spin to rest");

        // The column shrinks from four symbols to two, so the reopened reel has to change its
        // group size on landing.
        Assert.Equal([0, 1], reel.list_symbol.Take(2).Select(symbol => symbol.symbol_id));
        Assert.Empty(_rig.Host.Errors);
    }
}
