using Cardlume.SlotEngine;
using Cardlume.Slots.Esparon;

namespace Cardlume.Slots.Tests.Esparon;

/// <summary>Esparon's free-spin win count-up: a big win counts in the machine's own popup with the chili figures up beside it.</summary>
public sealed class EsparonFreeSpinWinTests : IDisposable
{
    private static readonly int[][] Window =
        [[7, 12], [2, 7, 7], [7, 0, 12, 4], [5, 6, 8, 9, 10], [0, 1, 2, 3, 4, 5], [12, 8, 9, 10, 0, 1, 9]];

    private readonly EsparonRig _rig = EsparonRig.Open();

    public void Dispose() => _rig.Dispose();

    /// <summary>The total popup's line of each chili round names the multiple, the round's chili wilds and its spins in the client's language.</summary>
    [Theory]
    [InlineData(Consts_Esparon.GOOEY_GAMEID, "라인 베팅  <#76FF39>x  3,000</color><br><#FF5BDB>끈적 칠리 와일드</color> 프리 스핀  <#00FFF9>13회</color>")]
    [InlineData(Consts_Esparon.HEAT_GAMEID, "라인 베팅  <#76FF39>x  3,000</color><br><#00FFF9>히트 칠리 와일드</color> 프리 스핀  <#FF5BDB>13회</color>")]
    public void The_total_popups_line_names_the_chili_round_in_the_clients_language(string id, string line)
    {
        SlotManager_Base.game_id = id;
        _rig.Spin.freespin_flag = true;

        Assert.Equal(line, SubGameStateManager_Esparon.EndInfo(1_500_000, 13, 500));
    }

    /// <summary>The start screen calls each round's wilds by the name the total popup gives them.</summary>
    [Theory]
    [InlineData(Consts_Esparon.GOOEY_GAMEID, "GooeyChili")]
    [InlineData(Consts_Esparon.HEAT_GAMEID, "HeatChili")]
    public void The_start_screen_names_the_wilds_as_the_total_popup_does(string id, string chili)
    {
        SlotManager_Base.game_id = id;
        _rig.Spin.freespin_flag = true;
        string name = _rig.Popup.obj_start_mode!.Find(chili + "/name")!.GetComponent<Cardlume.Engine.Text>()!.Content;

        Assert.False(string.IsNullOrWhiteSpace(name));
        Assert.Contains(">" + name + "</color>", SubGameStateManager_Esparon.EndInfo(1_500_000, 13, 500));
    }

    [Fact]
    public void A_free_spin_big_win_counts_with_the_figures_up_until_it_is_counted_and_adds_to_the_round()
    {
        _rig.Parse(Window, EsparonRig.Ways(7, "X012"), freeSpins: true, win: 60_000);
        Assert.True(_rig.Results.IsBigWin);
        var figures = SlotFreeSpinSkeleton.GetInstance()!;
        long before = _rig.Spin.freespin_total_winmoney;

        var state = SubGameStateManager_Esparon.GetInstance()!.WinFreeBottomUITextState_Esparon();
        state.onStart();
        _rig.Host.StepSeconds(0.5);

        Assert.False(state.isDone());
        Assert.True(figures.big_win_fx!.ActiveSelf);
        Assert.True(SlotPopupManager.Instance!.GetPopup<PopFreeSpinWin_Esparon>(SubGameStateManager_Esparon.BigWinPopupName)!.Node.ActiveSelf);

        _rig.Host.StepSeconds(_rig.Results.GetFreeSpinBigWinEffectTime() + 3);

        Assert.True(state.isDone());
        Assert.False(figures.big_win_fx.ActiveSelf);
        Assert.Equal(before + 60_000, _rig.Spin.freespin_total_winmoney);
    }
}
