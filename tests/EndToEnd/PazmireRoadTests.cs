using Cardlume.SlotEngine;
using Cardlume.Slots.Pazmire;

namespace Cardlume.EndToEnd;

/// <summary>
/// Pazmire against the stand-in server over loopback, opened as a player opens it: its lobby tile downloads the
/// machine, a second tap goes through the launcher. Windows are prescribed by developer cheat keys (per reel the
/// four visible rows, top first; 8 the wild, 9 the scatter).
/// </summary>
public sealed class PazmireRoadTests : IDisposable
{
    // Kings on reels 0 to 2, twice on reel 1: two ways of three; nothing else pays.
    private static readonly int[][] KingWays = [[2, 4, 5, 6], [2, 2, 0, 1], [3, 2, 1, 0], [0, 1, 0, 1], [1, 0, 1, 0], [0, 1, 0, 1]];

    private static readonly int[][] ThreeScatters = [[9, 0, 1, 0], [1, 0, 1, 0], [0, 1, 9, 1], [1, 0, 1, 0], [0, 1, 0, 9], [1, 0, 1, 0]];

    // Three new scatters for the characters to walk to, and a fourth that becomes a new character.
    private static readonly int[][] FourScatters = [[0, 1, 0, 1], [9, 0, 1, 0], [0, 1, 0, 1], [1, 0, 1, 9], [0, 1, 0, 1], [9, 0, 1, 9]];

    private static readonly int[][] Plain = [[0, 1, 0, 1], [1, 0, 1, 0], [0, 1, 0, 1], [1, 0, 1, 0], [0, 1, 0, 1], [1, 0, 1, 0]];

    private readonly Road _road = new();
    private readonly SlotDriver _slot;

    public PazmireRoadTests()
    {
        // Pazmire opens at level 9: the player has reached it when the program starts again.
        _road.SignIn();
        Assert.True(_road.Server.Server.Store.Accounts.SetLevel(Road.Data.authData.userId!, 9, 0));
        _road.SignIn();
        _slot = new SlotDriver(_road);
        OpenFromTheLobby();
    }

    [Fact]
    public void The_lobby_tile_opens_pazmire_whose_reels_show_the_servers_window_and_whose_ways_win_names_its_ways()
    {
        Assert.Equal(Consts_Pazmire.MachineId, SlotManager_Base.game_id);
        Assert.IsType<SlotManager_Pazmire>(_slot.Manager);
        Assert.Equal("모든 방향 플레이", _slot.Bottom.txtMainInfo!.Content);

        _slot.SpinWith(SlotDriver.Cheat(KingWays));
        _slot.ShowsWindow(KingWays);
        var kings = Assert.Single(_slot.Results.listWinWindowInfoData);
        Assert.Equal(2, kings.symbolId);
        Assert.Equal([(0, 0), (1, 0), (2, 1), (1, 1)], kings.listCell.Select(cell => (cell.col, cell.row)));
        _slot.PlayUntil(() => _slot.Bottom.txtSubInfo!.Content.StartsWith("K 3개 (2방향)", StringComparison.Ordinal), "the kings' ways in the bar");
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void Three_scatters_become_walking_wilds_that_walk_onto_the_next_scatters_and_the_round_returns_to_the_base_game()
    {
        _slot.Prescribe(SlotDriver.Cheat(ThreeScatters, FourScatters, Plain));
        _slot.PressSpin();
        var popup = Popup();
        _slot.PlayUntil(() => popup.Node.ActiveSelf && popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_STARTMODE, "the free-spin popup");
        Assert.Equal("5", popup.textCount!.Content);
        popup.btnStart!.OnClick.Invoke();
        var characters = SM_Pazmire.Instance!.WildPazmControl!;
        _slot.PlayUntil(() => characters.ActiveWildPazmCount == 3 && _slot.Results.slotResultData.spinResult?.subGameKey == "free_basic", "the characters and the first free spin");
        Assert.Equal([(0, 0), (2, 2), (4, 3)], Cells(characters).Take(3));

        // The first free spin: three characters walk onto three scatters; the fourth scatter becomes a character.
        _slot.PlayUntil(() => characters.ActiveWildPazmCount == 4, "the walk and the new character");
        Assert.Equal([(1, 0), (3, 3), (5, 0), (5, 3)], Cells(characters).OrderBy(c => c).ToArray());
        Assert.NotEmpty(((SlotRuleManager_Pazmire)_slot.Rules).DicMoves);

        PlayRoundOut(popup);
        Assert.Empty(characters.listActiveWildPazm);
        Assert.True(SM_Pazmire.Instance!.ReelMachine_Base!.Node.ActiveSelf);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
        Assert.Equal("base", _slot.Rules.NextSlotSubGameKey);
    }

    [Fact]
    public void A_round_left_open_resumes_with_its_characters_when_the_machine_is_opened_again()
    {
        _slot.Prescribe(SlotDriver.Cheat(ThreeScatters, Plain));
        _slot.PressSpin();
        var popup = Popup();
        _slot.PlayUntil(() => popup.Node.ActiveSelf && popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_STARTMODE, "the free-spin popup");
        popup.btnStart!.OnClick.Invoke();
        _slot.PlayUntil(() => _slot.Spin.freespin_flag && _slot.Results.slotResultData.spinResult?.subGameKey == "free_basic", "the first free spin");

        _road.SignIn();
        OpenFromTheLobby();

        Assert.True(_slot.Spin.freespin_flag);
        Assert.True(SM_Pazmire.Instance!.ReelMachine_Free!.Node.ActiveSelf);
        Assert.Equal([(0, 0), (2, 2), (4, 3)], Cells(SM_Pazmire.Instance!.WildPazmControl!).OrderBy(c => c).ToArray());
        PlayRoundOut(Popup());
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    public void Dispose() => _road.Dispose();

    private static (int, int)[] Cells(WildPazmManager characters) => characters.listActiveWildPazm.Select(w => (w.Col, w.Row)).ToArray();

    private PopFreeSpin_Pazmire Popup() => _slot.Popups.GetPopup<PopFreeSpin_Pazmire>(SubGameStateManager_NewGeneration.PopFreeSpinName)!;

    private void OpenFromTheLobby() => _slot.OpenFromTheLobby(Consts_Pazmire.MachineId, "Pazmire");

    private void PlayRoundOut(PopFreeSpin_Pazmire popup) => FreeSpinRoad.PlayRoundOut(_slot, _road, popup);
}
