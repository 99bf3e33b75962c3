using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.SlotEngine;
using Cardlume.Slots.Nerevin;

namespace Cardlume.EndToEnd;

/// <summary>
/// Nerevin against the stand-in server over loopback, opened as a player opens it (from level 19): its lobby tile
/// downloads the machine, a second tap goes through the launcher. Windows are prescribed by developer cheat keys
/// (visible rows of each reel, top first; 9 the book, scatter and wild).
/// </summary>
public sealed class NerevinRoadTests : IDisposable
{
    private const int Book = 9;

    // Threes on the middle row with the book on reel 1 standing in: four of a kind on line 0.
    private static readonly int[][] FourThrees = [[0, 3, 1], [2, Book, 4], [5, 3, 6], [7, 3, 8], [1, 0, 2]];

    private static readonly int[][] ThreeBooks = [[Book, 0, 1], [2, Book, 3], [4, 5, Book], [6, 7, 8], [0, 1, 2]];

    /// <summary>The special symbol on the top row of reel 0, the bottom of reel 2 and the middle of reel 4; the other cells other symbols.</summary>
    private static int[][] Scattered(int special)
    {
        var f = Enumerable.Range(0, 9).Where(id => id != special).ToArray();
        return [[special, f[0], f[1]], [f[2], f[3], f[4]], [f[5], f[6], special], [f[7], f[0], f[1]], [f[2], special, f[3]]];
    }

    private readonly Road _road = new();
    private readonly SlotDriver _slot;

    public NerevinRoadTests()
    {
        _road.SignIn();
        var userId = Road.Data.authData.userId!;
        Assert.True(_road.Server.Server.Store.Accounts.SetLevel(userId, 19, 0));
        _road.SignIn();
        _slot = new SlotDriver(_road);
        OpenFromTheLobby();
    }

    private PopFreeSpin_Nerevin Popup => _slot.Popups.GetPopup<PopFreeSpin_Nerevin>(SubGameStateManager_Nerevin.PopupName)!;

    private static SlotResultManager_Nerevin Results => SlotResultManager_Nerevin.GetInstance()!;

    [Fact]
    public void The_lobby_tile_opens_nerevin_whose_book_stands_in_on_a_line_and_whose_reels_read_the_servers_window()
    {
        Assert.Equal(Consts_Nerevin.MachineId, SlotManager_Base.game_id);
        Assert.IsType<SlotManager_Nerevin>(_slot.Manager);
        Assert.Equal(10, _slot.Rules.MaxBetLine);
        Assert.Equal(5, _slot.Manager.GetReelMachine!.reelControllList.Count);
        Assert.Equal((9, 9), (SlotClientDataManager.Get().scatterId, Consts_Nerevin.SYMBOL_WILD));

        _slot.SpinWith(SlotDriver.Cheat(FourThrees));
        _slot.ShowsWindow(FourThrees);
        var line = Assert.Single(_slot.Results.listWinWindowInfoData, win => win.payLine == 0);
        Assert.Equal([(0, 1), (1, 1), (2, 1), (3, 1)], line.listCell.Select(cell => (cell.col, cell.row)));
        Assert.Equal(-1, Results.ResultSpinInfo!.specialExpandingSymbol);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void Three_books_start_free_spins_whose_special_symbol_expands_and_pays_extra_lines_and_a_machine_left_in_the_round_resumes_it()
    {
        _slot.Prescribe(SlotDriver.Cheat(ThreeBooks));
        _slot.PressSpin();
        _slot.PlayUntil(() => Popup.Node.ActiveSelf && Popup.objStartMode!.ActiveSelf, "the free-spin popup");
        Assert.Equal("10", Popup.textFreeSpinCount!.Content);
        int special = Results.ResultSpinInfo!.specialExpandingSymbol;
        Assert.InRange(special, 0, 8);

        // The first free spin shows the special symbol on three reels apart: it expands over them and pays every line.
        var window = Scattered(special);
        _slot.Prescribe(SlotDriver.Cheat(window));
        int sent = SpinsSent();
        Popup.btnStart!.OnClick.Invoke();
        _slot.PlayUntil(() => SpinsSent() > sent && Results.IsExtandSymbolWinPayLine(), "the free spin's extra lines");
        Assert.Equal(special, Results.ResultSpinInfo!.specialExpandingSymbol);
        Assert.Equal(10, Results.listExtandWinWindowInfoData.Count);
        var reels = (ReelMachine_Nerevin)_slot.Manager.reel_machine_freeSpin!;
        _slot.PlayUntil(() => reels.Reels.Count(reel => reel.GetIsResultExtandSymbol()) == 3, "the special symbol expanded");
        foreach (int reel in new[] { 0, 2, 4 })
        {
            Assert.All(Enumerable.Range(0, 3), row => Assert.Equal(special, reels.GetSymbolTrim(reel, row)!.symbol_id));
        }
        _slot.PlayUntil(() => SpinsSent() > sent + 1, "the next free spin by itself");

        // Left in the middle of the round, the machine opens again on the free-spin reels and plays on.
        _slot.Manager.GoLobby();
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName && SlotManager_Base.Instance is null, "back in the lobby");
        sent = SpinsSent();
        OpenFromTheLobby();
        Assert.Equal("free_basic", _slot.Rules.NextSlotSubGameKey);
        _slot.PlayUntil(() => SpinsSent() > sent && Results.ResultSpinInfo is not null, "the next free spin after reopening");
        Assert.Equal(special, Results.ResultSpinInfo!.specialExpandingSymbol);

        PlayRoundOut();
        Assert.False(_slot.Spin.freespin_flag);
        Assert.Equal("base", _slot.Rules.NextSlotSubGameKey);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void A_bought_round_starts_from_a_spin_showing_three_books_with_its_special_symbol_and_plays_to_the_end()
    {
        var buy = _slot.Popups.GetPopup<PopBuyFeature_Nerevin>(PopBuyFeature.PopupName)!;
        Assert.True(buy.is_active);
        long price = _slot.Rules.TotalBet * _slot.Rules.slotRuleData.buyFreeSpinsPriceRate100;
        Assert.True(price > 0);
        long before = _slot.Manager.Credit;
        buy.btn_buy_feature!.OnClick.Invoke();
        buy.btn_ok!.OnClick.Invoke();
        Assert.Equal(before - price, _slot.Manager.Credit);
        _slot.PlayUntil(() => Popup.Node.ActiveSelf && Popup.objStartMode!.ActiveSelf, "the bought round's popup");
        Assert.False(buy.Node.ActiveSelf);
        Assert.True(Results.listWinWindowInfoDataScatter.Sum(win => win.listCell.Count) >= 3);
        Assert.InRange(Results.ResultSpinInfo!.specialExpandingSymbol, 0, 8);
        Popup.btnStart!.OnClick.Invoke();

        PlayRoundOut();
        Assert.Equal("base", _slot.Rules.NextSlotSubGameKey);
        Assert.True(buy.Node.ActiveSelf);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    public void Dispose() => _road.Dispose();

    // Spin by spin, each its own wait: a whole round takes longer than one wait allows; the end popup is confirmed.
    private void PlayRoundOut()
    {
        bool ended = false;
        while (!(ended && _slot.AtRest))
        {
            int sent = SpinsSent();
            _slot.PlayUntil(() =>
            {
                if (Popup.Node.ActiveSelf && Popup.objEndMode!.ActiveSelf && Popup.btnConfirm is { } confirm)
                {
                    ended = true;
                    confirm.OnClick.Invoke();
                }
                return SpinsSent() > sent || (ended && _slot.AtRest);
            }, "the next free spin or the end of the round");
        }
    }

    private int SpinsSent() => _road.Posted.Count(command => command == "ToS_SLOTMACHINE_SPIN");

    private void OpenFromTheLobby() => _slot.OpenFromTheLobby(Consts_Nerevin.MachineId, "Nerevin");
}
