using Cardlume.SlotEngine;
using Cardlume.Slots.Esparon;

namespace Cardlume.Slots.Tests.Esparon;

/// <summary>Esparon's columns of their own length, the ways counter (its caption in the client's language), the strips a reel spins through and the free-spin kinds.</summary>
public sealed class EsparonReelTests : IDisposable
{
    private readonly EsparonRig _rig = EsparonRig.Open();

    public void Dispose()
    {
        Reel_Esparon.Draw = static (min, max) => ReelSpinBehaviors.random.Next(min, max);
        _rig.Dispose();
    }

    [Fact]
    public void The_counter_grows_reel_by_reel_as_the_columns_land()
    {
        var machine = _rig.BaseReels;
        machine.ClearPayLine();
        Assert.Equal("", machine.text_mega_way!.Content);
        Assert.Equal("방향 수", machine.Node.Find("TopUIPayLine/TextWays")?.GetComponent<Cardlume.Engine.Text>()?.Content);
        var shown = new List<string>();
        foreach (int count in new[] { 2, 3, 4, 5, 6, 7 })
        {
            machine.SetMegaWay(count);
            shown.Add(machine.text_mega_way.Content);
        }
        Assert.Equal(["2", "6", "24", "120", "720", "5040"], shown);
    }

    [Fact]
    public void A_second_rule_read_while_the_machine_stays_open_shows_the_same_ways_and_keeps_four_windows_of_symbols()
    {
        var machine = _rig.BaseReels;
        string first = machine.text_mega_way!.Content;
        int expected = machine.reelControllList.Aggregate(1, (product, c) => product * ((Reel_Esparon)c.reel).GetResultSymbolCnt);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), first);

        SlotRuleManager.Instance!.ParseSlotRuleData(Cardlume.Client.Tests.SlotEngine.SlotReplies.Info(EsparonRig.Rules, 1_000_000, "10|20|50"));
        _rig.Host.Step();

        int again = machine.reelControllList.Aggregate(1, (product, c) => product * ((Reel_Esparon)c.reel).GetResultSymbolCnt);
        Assert.Equal(again.ToString(System.Globalization.CultureInfo.InvariantCulture), machine.text_mega_way.Content);
        foreach (var controller in machine.reelControllList)
        {
            var reel = (Reel_Esparon)controller.reel;
            Assert.Equal(4 * Symbol_Esparon.ReelHeight, reel.list_symbol.Sum(Reel_Esparon.Height), 2);
        }
    }

    public static TheoryData<int, int, int, int> StripOrder => new()
    {
        // strips, drawn first-layout strip, the spinning index it leaves, the next spinning strip
        { 5, 0, 2, 3 },
        { 5, 4, 2, 3 },
        // The index past the last strip: the next strip is the first again.
        { 5, 3, 5, 0 },
        // A single strip spins on itself.
        { 1, 0, 2, 0 },
    };

    [Theory]
    [MemberData(nameof(StripOrder))]
    public void The_first_layout_and_the_spinning_strips_follow_each_other_in_key_order(int strips, int drawn, int index, int next)
    {
        var reel = (Reel_Esparon)_rig.BaseReels.reelControllList[0].reel;
        reel.dic_dummy_data = Enumerable.Range(0, strips).ToDictionary(k => k, _ => new List<int> { 0, 1 });
        Reel_Esparon.Draw = (_, _) => drawn;
        reel.SetSymbolIndex();
        Assert.Equal(index, reel.symbol_index);
        Assert.Equal(next, reel.GetSpiningSymbolIndex());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void The_landing_strip_is_drawn_among_all_but_the_last_strip_and_a_single_strip_is_its_own(int strips)
    {
        for (int i = 0; i < 50; i++)
        {
            Assert.InRange(ReelSpinBehaviors_Esparon.LandingStripIndex(strips), 0, Math.Max(0, strips - 2));
        }
    }

    [Fact]
    public void A_landed_result_puts_columns_of_their_own_length_in_the_window_top_first()
    {
        int[][] window = [[7, 1], [2, 7, 3], [0, 3, 7, 4], [5, 6, 8, 9, 10], [0, 1, 2, 3, 4, 5], [6, 8, 9, 10, 0, 1, 2]];
        _rig.Parse(window);
        foreach (var controller in _rig.BaseReels.reelControllList)
        {
            var reel = (Reel_Esparon)controller.reel;
            reel.ResetReelPosition();
            reel.RemoveBufferSymbol();
            reel.CreateResultSymbol();
            reel.CreateDummySymbol();
            reel.Node.LocalPosition = new System.Numerics.Vector3(reel.Node.LocalPosition.X, -Symbol_Esparon.ReelHeight, 0f);
            reel.ResetReelPosition();
        }
        for (int col = 0; col < window.Length; col++)
        {
            var reel = (Reel_Esparon)_rig.BaseReels.reelControllList[col].reel;
            Assert.Equal(window[col], reel.list_result_symbol.Select(s => s.symbol_id));
            float top = 0f;
            foreach (var symbol in reel.list_result_symbol)
            {
                Assert.Equal(top, symbol.Node.LocalPosition.Y, 2);
                Assert.Equal(window[col].Length, symbol.GetCount);
                top -= symbol.GetHeight();
            }
        }
    }

    [Theory]
    [InlineData(Consts_Esparon.GOOEY_GAMEID, false, false, false)]
    [InlineData(Consts_Esparon.GOOEY_GAMEID, true, true, false)]
    [InlineData(Consts_Esparon.HEAT_GAMEID, false, false, false)]
    [InlineData(Consts_Esparon.HEAT_GAMEID, true, false, true)]
    public void The_wild_kind_holds_only_in_free_spins_of_its_own_machine(string id, bool freeSpins, bool gooey, bool heat)
    {
        SlotManager_Base.game_id = id;
        _rig.Spin.freespin_flag = freeSpins;
        Assert.Equal((gooey, heat), (SlotManager_Esparon.IsGooeyChiliWild, SlotManager_Esparon.IsHeatChiliWild));
        Assert.Equal(heat ? (SlotFreeSpinSkeleton.Guitar, SlotFreeSpinSkeleton.SkinBlue) : (SlotFreeSpinSkeleton.Maracas, SlotFreeSpinSkeleton.SkinRed),
            SlotFreeSpinSkeleton.Look());
    }

    [Fact]
    public void Heat_free_spins_lengthen_the_reels_by_the_reveal_of_every_wild()
    {
        SlotManager_Base.game_id = Consts_Esparon.HEAT_GAMEID;
        _rig.Spin.freespin_flag = true;
        var config = SlotClientDataManager_Esparon.GetInstance()!.configData;
        config.wild_appear_time = 1f;
        config.wild_between_time = 0.5f;
        _rig.Results.wild_count = 4;
        float c = config.GetReelDuration(2);
        Assert.Equal(c - SlotClientDataManager.GetReelDuration(0) + 3f, ReelSpinBehaviors_Esparon.GetReelDuration(2), 3);
        Assert.Equal(config.reelVelocity[2] + 8f, ReelSpinBehaviors_Esparon.GetReelVelocity(2), 3);
        _rig.Results.wild_count = 0;
        Assert.Equal(c, ReelSpinBehaviors_Esparon.GetReelDuration(2), 3);
    }
}
