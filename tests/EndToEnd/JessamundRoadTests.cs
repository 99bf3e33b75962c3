using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.SlotEngine;
using Cardlume.Slots.Jessamund;

namespace Cardlume.EndToEnd;

/// <summary>
/// Jessamund against the stand-in server over loopback, opened from its lobby tile. Developer cheat keys prescribe
/// the first window of a spin (each reel top first; 9 the dragon-eye scatter, 10 the flame orb) and the orbs' values;
/// the windows the cascade drops in after it come from the server's strips, so the tests read them from the reply.
/// </summary>
public sealed class JessamundRoadTests : IDisposable
{
    // Eight frost runes (0) anywhere pay; nothing else reaches eight; a x4 orb stands on the last reel.
    private static readonly int[][] EightRunesAndAnOrb =
        [[0, 1, 2, 3, 4], [0, 5, 6, 7, 8], [0, 0, 1, 2, 3], [4, 5, 0, 6, 7], [8, 0, 1, 2, 3], [4, 10, 0, 6, 0]];

    private static readonly int[][] FourValue =
        [[0, 0, 0, 0, 0], [0, 0, 0, 0, 0], [0, 0, 0, 0, 0], [0, 0, 0, 0, 0], [0, 0, 0, 0, 0], [0, 4, 0, 0, 0]];

    // Four eyes and nothing that reaches eight: no tumble, fifteen free spins.
    private static readonly int[][] FourEyes =
        [[9, 0, 1, 2, 3], [4, 5, 9, 6, 7], [8, 0, 1, 9, 2], [3, 4, 5, 6, 7], [8, 0, 1, 2, 9], [3, 4, 5, 6, 7]];

    // Free spin: eight ember runes (1) and two orbs, x3 and x5, which stay on the reels through the tumble.
    private static readonly int[][] EmbersAndOrbs =
        [[1, 10, 2, 3, 4], [1, 5, 6, 7, 8], [1, 1, 2, 3, 4], [5, 6, 1, 7, 8], [2, 1, 3, 10, 4], [5, 6, 1, 7, 1]];

    private static readonly int[][] OrbValues =
        [[0, 3, 0, 0, 0], [0, 0, 0, 0, 0], [0, 0, 0, 0, 0], [0, 0, 0, 0, 0], [0, 0, 0, 5, 0], [0, 0, 0, 0, 0]];

    // A server day on which the machine sells its round for coins (on the other days it sells it for vouchers).
    private static readonly DateTimeOffset CoinBuyDay = new(2030, 1, 2, 12, 0, 0, TimeSpan.Zero);

    private readonly Road _road = new(new StoppedClock(CoinBuyDay));
    private readonly SlotDriver _slot;

    public JessamundRoadTests()
    {
        // Jessamund opens at level 27: the player has reached it when the program starts again.
        _road.SignIn();
        Assert.True(_road.Server.Server.Store.Accounts.SetLevel(Road.Data.authData.userId!, 27, 0));
        _road.SignIn();
        _slot = new SlotDriver(_road);
        OpenFromTheLobby();
    }

    [Fact]
    public void The_lobby_tile_opens_jessamund_whose_win_tumbles_and_whose_last_orbs_multiply_it_in_the_box()
    {
        Assert.Equal(Consts_Jessamund.MachineId, SlotManager_Base.game_id);
        Assert.IsType<SlotManager_Jessamund>(_slot.Manager);
        Assert.Equal(6, _slot.Manager.GetReelMachine!.reelControllList.Count);
        Assert.Same(Manager.base_bottom_ui, _slot.Bottom);
        Assert.Equal(Consts_Jessamund.BOTTOMUI_INFO, _slot.Bottom.txtMainInfo!.Content);

        _slot.Prescribe(SlotDriver.Cheat(EightRunesAndAnOrb));
        SlotCheatKey.instance!.input_wild!.Text = SlotDriver.Cheat(FourValue);
        _slot.PressSpin();
        _slot.PlayToRest("the spin");
        var info = Info();
        var phases = info.cWindowModify!;
        Assert.True(phases.Count >= 2, "the runes' win tumbles at least once");
        Assert.Equal(EightRunesAndAnOrb, Window(phases[0]));
        var runes = Assert.Single(info.listWinPayLineAll, win => win.WindowIndex == 0);
        Assert.Equal((0, 8), (runes.Symbol, runes.Num));

        // The orbs of the last window, the x4 and any that fell in, multiply the spin; the box shows the same sum and total.
        int sum = info.cWildMulti![^1].Sum(reel => reel.Sum());
        Assert.True(sum >= 4, "the prescribed orb stays on the last window");
        long earned = info.listWinPayLineAll.Sum(win => win.Earning) + info.listScatterBonus.Sum(win => win.Earning);
        long paid = _slot.Results.slotResultData.winningCoin;
        Assert.Equal(earned * sum, paid);
        var machine = (ReelMachine_Jessamund)_slot.Manager.GetReelMachine!;
        Assert.Equal(sum, machine.round_box!.total_multi);
        Assert.Equal(paid, machine.round_box.round_total_coin);
        var last = Window(phases[^1]);
        _slot.ShowsWindow(last);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);

        // Opened again, the reels show the last window of the last spin.
        _slot.Manager.GoLobby();
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName && SlotManager_Base.Instance is null, "back in the lobby");
        OpenFromTheLobby();
        _slot.ShowsWindow(last);
        Assert.Empty(_road.Host.Errors);
    }

    [Fact]
    public void Four_eyes_start_free_spins_whose_orbs_add_to_a_running_total_that_multiplies_each_win_and_survives_a_restart()
    {
        _slot.Prescribe(SlotDriver.Cheat(FourEyes, EmbersAndOrbs));
        SlotCheatKey.instance!.input_wild!.Text = SlotDriver.Cheat(Blank(FourEyes), OrbValues);
        _slot.PressSpin();
        var popup = _slot.Popups.GetPopup<PopFreeSpin_Jessamund>(SubGameStateManager_Jessamund.PopupName)!;
        _slot.PlayUntil(() => popup.Node.ActiveSelf && popup.isStartMode, "the free-spin popup");
        Assert.Equal("15", popup.textFreeSpinCount!.Content);
        popup.btnStart!.OnClick.Invoke();

        // Into free spins: the free-spin reels, their bar over the base one.
        var reels = (ReelMachine_Jessamund)_slot.Manager.reel_machine_freeSpin!;
        _slot.PlayUntil(() => _slot.Spin.freespin_flag && SpinsSent() == 2 && Jessamund.is_result_data, "the first free spin's reply");
        Assert.Same(Manager.free_bottom_ui, _slot.Bottom);
        var info = (C_SlotSpinData_Jessamund)Info();
        int sum = info.cWildMulti![^1].Sum(reel => reel.Sum());
        Assert.True(sum >= 8, "the prescribed orbs stay on the last window");
        Assert.Equal(sum, info.total_multi);
        long earned = info.listWinPayLineAll.Sum(win => win.Earning);
        Assert.Equal(earned * info.total_multi, _slot.Results.slotResultData.winningCoin);

        // The orbs fly to the total multiplier, which then flies onto the box and multiplies the spin's win.
        var total = JessamundTotalMultiplier.instance!;
        _slot.PlayUntil(() => reels.round_box!.round_total_coin == earned * info.total_multi, "the running total to multiply the win");
        Assert.Equal(info.total_multi, total.GetTotalMulti);
        int running = info.total_multi;

        // Resumed: the program closed in the middle of the round opens the machine again in its free spins, with its total.
        int left = _slot.Spin.freespin_left_count;
        _road.SignIn();
        OpenFromTheLobby();
        _slot.PlayUntil(() => _slot.Spin.freespin_flag, "the free-spin round resumed");
        Assert.Equal(left, _slot.Spin.freespin_left_count);
        Assert.Equal("free_basic", _slot.Rules.NextSlotSubGameKey);
        Assert.True(_slot.Manager.reel_machine_freeSpin!.Node.ActiveSelf);
        Assert.Same(Manager.free_bottom_ui, _slot.Bottom);
        Assert.Equal(running, JessamundTotalMultiplier.instance!.GetTotalMulti);

        popup = _slot.Popups.GetPopup<PopFreeSpin_Jessamund>(SubGameStateManager_Jessamund.PopupName)!;
        PlayRoundOut(popup);
        Assert.False(_slot.Spin.freespin_flag);
        Assert.Equal("base", _slot.Rules.NextSlotSubGameKey);
        Assert.Same(Manager.base_bottom_ui, _slot.Bottom);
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
        var popup = _slot.Popups.GetPopup<PopFreeSpin_Jessamund>(SubGameStateManager_Jessamund.PopupName)!;
        PlayRoundOut(popup);
        Assert.False(_slot.Spin.buy_spin_flag);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
        Assert.Empty(_road.Host.Errors);
    }

    public void Dispose() => _road.Dispose();

    private static SlotResultManager_Jessamund Jessamund => SlotResultManager_Jessamund.GetInstance()!;

    private static SlotManager_Jessamund Manager => SlotManager_Jessamund.GetInstance()!;

    private static TumblingSpinData Info() => Jessamund.TumblingInfo!;

    private void OpenFromTheLobby() => _slot.OpenFromTheLobby(Consts_Jessamund.MachineId, "Jessamund");

    private static int[][] Window(List<List<int>> phase) => phase.Select(reel => reel.ToArray()).ToArray();

    private static int[][] Blank(int[][] window) => window.Select(reel => reel.Select(_ => 0).ToArray()).ToArray();

    // Spin by spin, each its own wait: a whole round takes longer than one wait allows.
    private void PlayRoundOut(PopFreeSpin_Jessamund popup)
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
