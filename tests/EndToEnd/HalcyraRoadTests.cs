using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.SlotEngine;
using Cardlume.Slots.Halcyra;

namespace Cardlume.EndToEnd;

/// <summary>
/// Halcyra against the stand-in server over loopback, opened from its lobby tile. Developer cheat keys prescribe
/// the first window of a spin (each reel top first; 9 the sun scatter, 10 the multiplier orb); the windows the
/// cascade drops in after it come from the server's strips, so the tests read them from the reply.
/// </summary>
public sealed class HalcyraRoadTests : IDisposable
{
    // Eight shells (0) anywhere pay; nothing else reaches eight.
    private static readonly int[][] EightShells =
        [[0, 1, 2, 3, 4], [0, 5, 6, 7, 8], [0, 0, 1, 2, 3], [4, 5, 0, 6, 7], [8, 0, 1, 2, 3], [4, 5, 0, 6, 0]];

    // Four suns and nothing that reaches eight: no tumble, fifteen free spins.
    private static readonly int[][] FourSuns =
        [[9, 0, 1, 2, 3], [4, 5, 9, 6, 7], [8, 0, 1, 9, 2], [3, 4, 5, 6, 7], [8, 0, 1, 2, 9], [3, 4, 5, 6, 7]];

    // Free spin: eight pearls (1) and two orbs, x3 and x5, which stay on the reels through the tumble.
    private static readonly int[][] PearlsAndOrbs =
        [[1, 10, 2, 3, 4], [1, 5, 6, 7, 8], [1, 1, 2, 3, 4], [5, 6, 1, 7, 8], [2, 1, 3, 10, 4], [5, 6, 1, 7, 1]];

    private static readonly int[][] OrbValues =
        [[0, 3, 0, 0, 0], [0, 0, 0, 0, 0], [0, 0, 0, 0, 0], [0, 0, 0, 0, 0], [0, 0, 0, 5, 0], [0, 0, 0, 0, 0]];

    // A server day on which the machine sells its round for coins (on the other days it sells it for vouchers).
    private static readonly DateTimeOffset CoinBuyDay = new(2030, 1, 2, 12, 0, 0, TimeSpan.Zero);

    private readonly Road _road = new(new StoppedClock(CoinBuyDay));
    private readonly SlotDriver _slot;

    public HalcyraRoadTests()
    {
        // Halcyra opens at level 25: the player has reached it when the program starts again.
        _road.SignIn();
        Assert.True(_road.Server.Server.Store.Accounts.SetLevel(Road.Data.authData.userId!, 25, 0));
        _road.SignIn();
        _slot = new SlotDriver(_road);
        OpenFromTheLobby();
    }

    [Fact]
    public void The_lobby_tile_opens_halcyra_whose_win_tumbles_phase_by_phase_to_a_window_that_pays_nothing()
    {
        Assert.Equal(Consts_Halcyra.MachineId, SlotManager_Base.game_id);
        Assert.IsType<SlotManager_Halcyra>(_slot.Manager);
        Assert.Equal(6, _slot.Manager.GetReelMachine!.reelControllList.Count);
        Assert.Equal(Consts_Halcyra.BOTTOMUI_INFO, _slot.Bottom.txtMainInfo!.Content);

        Spin(EightShells);
        var info = Info();
        var phases = info.cWindowModify!;
        Assert.True(phases.Count >= 2, "the shells' win tumbles at least once");
        Assert.Equal(EightShells, Window(phases[0]));
        var shells = Assert.Single(info.listWinPayLineAll, win => win.WindowIndex == 0);
        Assert.Equal((0, 8), (shells.Symbol, shells.Num));
        Assert.All(info.listWinPayLineAll, win => Assert.InRange(win.WindowIndex, 0, phases.Count - 2));

        // The reels rest on the last phase, the box lists every phase's wins and the bar and credit agree with the server.
        var last = Window(phases[^1]);
        _slot.ShowsWindow(last);
        var machine = (ReelMachine_Halcyra)_slot.Manager.GetReelMachine!;
        Assert.Equal(phases.Count - 1, machine.phase_index);
        long paid = _slot.Results.slotResultData.winningCoin;
        Assert.Equal(info.listWinPayLineAll.Sum(win => win.Earning), machine.round_box!.round_total_coin);
        Assert.Equal(info.listWinPayLineAll.Sum(win => win.Earning), paid);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);

        // Opened again, the reels show the last window of the last spin.
        _slot.Manager.GoLobby();
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName && SlotManager_Base.Instance is null, "back in the lobby");
        OpenFromTheLobby();
        _slot.ShowsWindow(last);
        Assert.Empty(_road.Host.Errors);
    }

    [Fact]
    public void Four_suns_start_free_spins_whose_orbs_fly_to_the_box_and_multiply_the_spin_and_the_round_ends_in_the_base_game()
    {
        _slot.Prescribe(SlotDriver.Cheat(FourSuns, PearlsAndOrbs));
        SlotCheatKey.instance!.input_wild!.Text = SlotDriver.Cheat(Blank(FourSuns), OrbValues);
        _slot.PressSpin();
        var popup = _slot.Popups.GetPopup<PopFreeSpin_Halcyra>(SubGameStateManager_Halcyra.PopupName)!;
        _slot.PlayUntil(() => popup.Node.ActiveSelf && popup.isStartMode, "the free-spin popup");
        Assert.Equal("15", popup.textFreeSpinCount!.Content);
        popup.btnStart!.OnClick.Invoke();

        // The first free spin: the pearls pay, and the orbs of the last window, x3 and x5 and any that fell in, multiply it.
        var reels = (ReelMachine_Halcyra)_slot.Manager.reel_machine_freeSpin!;
        _slot.PlayUntil(() => _slot.Spin.freespin_flag && SpinsSent() == 2 && Halcyra.is_result_data, "the first free spin's reply");
        var info = Info();
        var lastMultipliers = info.cWildMulti![^1];
        int sum = lastMultipliers.Sum(reel => reel.Sum());
        Assert.True(sum >= 8, "the prescribed orbs stay on the last window");
        long earned = info.listWinPayLineAll.Sum(win => win.Earning);
        Assert.Equal(earned * sum, _slot.Results.slotResultData.winningCoin);
        _slot.PlayUntil(() => reels.round_box!.TotalWildMulti == sum, "every orb to fly into the round-win box");
        Assert.Equal(earned, reels.round_box!.round_total_coin);

        // Resumed: the program closed in the middle of the round opens the machine again in its free spins.
        int left = _slot.Spin.freespin_left_count;
        _road.SignIn();
        OpenFromTheLobby();
        _slot.PlayUntil(() => _slot.Spin.freespin_flag, "the free-spin round resumed");
        Assert.Equal(left, _slot.Spin.freespin_left_count);
        Assert.Equal("free_basic", _slot.Rules.NextSlotSubGameKey);

        popup = _slot.Popups.GetPopup<PopFreeSpin_Halcyra>(SubGameStateManager_Halcyra.PopupName)!;
        PlayRoundOut(popup);
        Assert.False(_slot.Spin.freespin_flag);
        Assert.Equal("base", _slot.Rules.NextSlotSubGameKey);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
        Assert.Empty(_road.Host.Errors);
    }

    [Fact]
    public void A_bought_round_takes_its_price_and_plays_its_free_spins_to_the_base_game()
    {
        var panel = _slot.Popups.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName)!;
        _slot.PlayUntil(() => panel.is_active, "the buy panel ready");
        long price = _slot.Rules.TotalBet * _slot.Rules.slotRuleData.buyFreeSpinsPriceRate100;
        long before = _slot.Manager.Credit;
        panel.OnClickBuyFeature();
        panel.OnClickOk();
        Assert.Equal(before - price, _slot.Manager.Credit);
        Assert.True(_slot.Spin.buy_spin_flag);
        _slot.PlayUntil(() => _slot.Spin.freespin_flag, "the bought free spins");
        var popup = _slot.Popups.GetPopup<PopFreeSpin_Halcyra>(SubGameStateManager_Halcyra.PopupName)!;
        PlayRoundOut(popup);
        Assert.False(_slot.Spin.buy_spin_flag);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
        Assert.Empty(_road.Host.Errors);
    }

    public void Dispose() => _road.Dispose();

    private static SlotResultManager_Halcyra Halcyra => SlotResultManager_Halcyra.GetInstance()!;

    private static TumblingSpinData Info() => Halcyra.TumblingInfo!;

    private void OpenFromTheLobby() => _slot.OpenFromTheLobby(Consts_Halcyra.MachineId, "Halcyra");

    private void Spin(int[][] window) => _slot.SpinWith(SlotDriver.Cheat(window));

    private static int[][] Window(List<List<int>> phase) => phase.Select(reel => reel.ToArray()).ToArray();

    private static int[][] Blank(int[][] window) => window.Select(reel => reel.Select(_ => 0).ToArray()).ToArray();

    // Spin by spin, each its own wait: a whole round takes longer than one wait allows.
    private void PlayRoundOut(PopFreeSpin_Halcyra popup)
    {
        bool ended = false;
        while (!(ended && _slot.AtRest))
        {
            int sent = SpinsSent();
            _slot.PlayUntil(() =>
            {
                if (popup.Node.ActiveSelf && popup.isStartMode)
                {
                    popup.OnClickBackKey();
                }
                if (popup.Node.ActiveSelf && popup.is_end_mode)
                {
                    ended = true;
                    popup.OnClickBackKey();
                }
                return SpinsSent() > sent || (ended && _slot.AtRest);
            }, "the next free spin or the end of the round");
        }
    }

    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    private int SpinsSent() => _road.Posted.Count(command => command == "ToS_SLOTMACHINE_SPIN");
}
