using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.SlotEngine;
using Cardlume.Slots.Brisquet;

namespace Cardlume.EndToEnd;

/// <summary>
/// Brisquet against the stand-in server over loopback, opened from its lobby tile as a player opens it. Windows
/// are prescribed by developer cheat keys (visible rows of each reel, top first; 0 the blank, 1 the seven, 5 the
/// cherries, 6 to 9 the wilds of multiplier 2 to 5).
/// </summary>
public sealed class BrisquetRoadTests : IDisposable
{
    // Cherries, a 2x wild, cherries on the middle line: one line won, doubled; no other line holds three symbols.
    private static readonly int[][] DoubledCherries = [[0, 5, 0], [0, 6, 0], [0, 5, 0]];

    // A 2x wild on top of the outer reels and a 5x wild in the middle of the centre reel: line 5 [0,1,0] of wilds.
    private static readonly int[][] PinkWilds = [[6, 0, 3], [0, 9, 0], [6, 0, 4]];

    // A wild on the left reel only.
    private static readonly int[][] LeftWild = [[0, 6, 0], [0, 1, 0], [0, 2, 0]];

    // A server day on which the machine sells its spin for coins (on the other days it sells it for vouchers).
    private static readonly DateTimeOffset CoinBuyDay = new(2030, 1, 2, 12, 0, 0, TimeSpan.Zero);

    private readonly Road _road = new(new StoppedClock(CoinBuyDay));
    private readonly SlotDriver _slot;
    private readonly List<string> _stops = [];

    public BrisquetRoadTests()
    {
        _road.SignIn();
        _slot = new SlotDriver(_road);
        ReelController_Wild.OnReelStopSound += RecordStop;
        OpenFromTheLobby();
    }

    [Fact]
    public void The_lobby_tile_opens_brisquet_whose_intro_draws_the_lines_and_a_spin_pays_a_wild_line_as_the_server_does()
    {
        Assert.Equal(Consts_Brisquet.MachineId, SlotManager_Base.game_id);
        Assert.IsType<SlotManager_Wild>(_slot.Manager);
        Assert.Equal(9, _slot.Rules.MaxBetLine);
        Assert.Equal(3, Machine.reelControllList.Count);
        var data = SlotClientDataManager.Get();
        Assert.Equal((3, 4), (data.visibleRow, data.bufferRow));
        Assert.Equal(new[] { 6, 7, 8, 9 }, data.GetWildIds());

        var intro = _slot.Popups.GetPopup<PopPaylineBrisquet>(PopPaylineBrisquet.PopupName)!;
        _slot.PlayUntil(() => intro.list_line.Count == 9 && intro.list_line.All(line => line.ActiveSelf), "every pay line drawn");
        _slot.PlayUntil(() => !intro.Node.ActiveSelf, "the intro to close by itself");

        _slot.Prescribe(Cheat(DoubledCherries));
        _slot.PressSpin();
        _slot.PlayUntil(() => _stops.Count == 3, "the reels to land");
        Assert.Equal(["EffectReelStop", "EffectReelStopWild1", "EffectReelStop"], _stops);
        var cells = Assert.Single(_slot.Results.listWinWindowInfoData).listCell;
        Assert.Equal([(0, 1), (1, 1), (2, 1)], cells.Select(cell => (cell.col, cell.row)));
        Assert.Equal(2, Assert.Single(_slot.Results.slotResultData.spinResult!.spin!.winPayLine!).Multi);
        _slot.PlayUntil(() => Winning(cells).All(symbol => symbol.effect_win!.ActiveSelf) && Machine.win_common_frame_fx!.ActiveSelf, "the all-wins display");
        Assert.False(Machine.win_bigwin_frame_fx!.ActiveSelf);
        // The right reel landed without a wild: the wild backgrounds are gone.
        Assert.All(Machine.list_reel_wild_bg, bg => Assert.False(bg.Node.ActiveSelf && !Machine.list_reel_wild_bg_index.Contains(Machine.list_reel_wild_bg.IndexOf(bg))));
        _slot.PlayToRest("the spin");
        ShowsWindow(DoubledCherries);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
        Assert.NotNull(SubGameStateManager_Wild.GetInstance()!.symbolWinAniRoutine);
    }

    [Fact]
    public void Wilds_on_every_reel_that_win_a_line_of_wilds_keep_their_pink_backgrounds_through_the_big_win()
    {
        IntroGone();
        _slot.Prescribe(Cheat(PinkWilds));
        _slot.PressSpin();
        _slot.PlayUntil(() => _stops.Count == 3, "the reels to land");
        _road.Host.Step(2);

        Assert.True(_slot.Results.IsBigWin);
        Assert.All(Machine.list_reel_wild_bg, bg =>
        {
            Assert.True(bg.Node.ActiveSelf);
            Assert.Equal(ReelController_Wild.WildRed, bg.Color);
        });
        Assert.Empty(Machine.list_reel_wild_bg_index);
        Assert.Equal(["EffectReelStopWild1", "EffectReelStopWild2", "EffectReelStopWild3"], _stops);
        _slot.PlayUntil(() => Machine.win_bigwin_frame_fx!.ActiveSelf, "the big-win frame light");
        Assert.All(Machine.list_reel_common_bg, bg => Assert.Equal(Color.White, bg.Color));
        _slot.PlayToRest("the big win");
        Assert.Contains(PopBigWin.PopupName, _slot.PopupsShown);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void A_bought_spin_lands_the_centre_reel_first_counts_only_the_wild_reels_landed_before_and_the_next_spin_lands_in_order()
    {
        IntroGone();
        long before = _slot.ServerCredit;
        _slot.Prescribe(Cheat(LeftWild));
        var buy = _slot.Popups.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName)!;
        buy.OnClickBuyFeature();
        buy.OnClickOk();
        _slot.PlayUntil(() => _stops.Count == 3, "the bought spin to land");

        // The centre reel lands first, then the left one: its wild is the first wild landed.
        Assert.Equal(["EffectReelStop", "EffectReelStopWild1", "EffectReelStop"], _stops);
        _slot.PlayToRest("the bought spin");
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
        Assert.True(_slot.ServerCredit < before, "the bought spin was paid for");

        _stops.Clear();
        _slot.Prescribe(Cheat(LeftWild));
        _slot.PressSpin();
        _slot.PlayUntil(() => _stops.Count == 3, "the next spin to land");
        Assert.Equal(["EffectReelStopWild1", "EffectReelStop", "EffectReelStop"], _stops);
        Assert.Equal([0, 1, 2], Machine.reelControllList.Select(controller => controller.reel.reel_index));
        _slot.PlayToRest("the next spin");
    }

    public void Dispose()
    {
        ReelController_Wild.OnReelStopSound -= RecordStop;
        _road.Dispose();
    }

    private void OpenFromTheLobby() => _slot.OpenFromTheLobby(Consts_Brisquet.MachineId, "Brisquet");

    private ReelMachine_Wild Machine => (ReelMachine_Wild)_slot.Manager.GetReelMachine!;

    private void RecordStop(string sound) => _stops.Add(sound);

    private List<Symbol_Wild> Winning(List<Cell> cells) =>
        cells.Select(cell => (Symbol_Wild)Machine.GetSymbolTrim(cell)!).ToList();

    private void IntroGone() =>
        _slot.PlayUntil(() => _slot.Popups.Get(PopPaylineBrisquet.PopupName) is { ActiveSelf: false }, "the intro to close");

    private void ShowsWindow(int[][] window)
    {
        for (int reel = 0; reel < window.Length; reel++)
        {
            for (int row = 0; row < window[reel].Length; row++)
            {
                Assert.Equal(window[reel][row], Machine.GetSymbolTrim(reel, row)!.symbol_id);
            }
        }
    }

    private static string Cheat(params int[][][] spins) => SlotDriver.Cheat(spins);

    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
