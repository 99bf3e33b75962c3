/*
 * Checks which symbol strip a free-spin reel lays and when it changes it, and how the theme's
 * settings parse strips and fill in their waits. The strip tests set the static mega and bonus
 * flags, call SetDummySymbol or ChangeDummySymbolList on a reel taken from the rig, and compare
 * the list it then holds. SetDummySymbol lays a first strip and ChangeDummySymbolList swaps it
 * later, so the swap tests call them in that order.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>
/// The free-spin reels' two strips: bought free spins spin the mega strips of the theme's settings, the bonus game and
/// normal free spins the client data's; a switch keeps the strip position, and a strip that is empty or missing leaves
/// the strip in use.
/// </summary>
public sealed class GlimmerdeepStripTests : IDisposable
{
    private readonly GlimmerdeepRig _rig = GlimmerdeepRig.Open();

    public void Dispose()
    {
        // These flags are static and outlive the rig; left on, they would pick the strip for a
        // test that runs later.
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpin = false;
        SlotRuleManager_Glimmerdeep.IsBonusGame = false;
        _rig.Dispose();
    }

    private static ConfigData_Glimmerdeep Config => SlotClientDataManager_Glimmerdeep.GetConfigData;

    private Reel_Glimmerdeep FreeReel(int index) => (Reel_Glimmerdeep)_rig.Manager.GetReelMachineFreeSpin!.reelControllList[index].reel;

    /// <summary>
    /// The mega strip needs the mega flag on and the bonus flag off; with both on, the bonus game
    /// wins and the normal strip is laid.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void A_free_reel_lays_the_mega_strip_only_in_bought_free_spins(bool mega, bool bonus, bool megaStrip)
    {
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpin = mega;
        SlotRuleManager_Glimmerdeep.IsBonusGame = bonus;
        var reel = FreeReel(2);

        reel.SetDummySymbol();

        Assert.Equal(megaStrip, reel.IsMegalistDummyData);
        Assert.Equal(megaStrip ? Config.DummySymbolByReelIndex(2) : reel.GetConfigData().DummySymbolByReelIndex(2), reel.list_dummy_data);
        // The start position must be a valid index into whichever strip was laid, since the two
        // may differ in length.
        Assert.InRange(reel.symbol_index, 0, reel.list_dummy_data.Count - 1);
    }

    /// <summary>
    /// The second call finds the flag unchanged and must leave the very same list object in place,
    /// which is why it is compared by reference.
    /// </summary>
    [Fact]
    public void A_switch_follows_the_mega_flag_once_and_keeps_the_strip_position()
    {
        var reel = FreeReel(0);
        reel.SetDummySymbol();
        int position = reel.symbol_index;
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpin = true;

        reel.ChangeDummySymbolList();
        var once = reel.list_dummy_data;
        reel.ChangeDummySymbolList();

        Assert.True(reel.IsMegalistDummyData);
        Assert.Equal(Config.DummySymbolByReelIndex(0), reel.list_dummy_data);
        Assert.Same(once, reel.list_dummy_data);
        // Position is carried over as an index, so the reel doesn't restart its strip when the
        // list is swapped.
        Assert.Equal(position, reel.symbol_index);

        SlotRuleManager_Glimmerdeep.IsMegaFreeSpin = false;
        reel.ChangeDummySymbolList();
        Assert.Equal(reel.GetConfigData().DummySymbolByReelIndex(0), reel.list_dummy_data);
    }

    /// <summary>
    /// The mega flag is on as well, which shows that the bonus flag overrides it for a switch and
    /// not only for the first lay.
    /// </summary>
    [Fact]
    public void The_bonus_game_leaves_the_free_reels_strips_as_they_are()
    {
        var reel = FreeReel(1);
        reel.SetDummySymbol();
        var before = reel.list_dummy_data;
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpin = true;
        SlotRuleManager_Glimmerdeep.IsBonusGame = true;

        reel.ChangeDummySymbolList();

        Assert.False(reel.IsMegalistDummyData);
        Assert.Same(before, reel.list_dummy_data);
    }

    [Fact]
    public void A_mega_strip_that_is_empty_is_refused_and_that_reel_keeps_the_strip_in_use()
    {
        // Three entries, the middle one empty. Reel 1 gives null because its entry is empty and
        // reel 3 because it is past the end, yet the count stays 3: an empty entry keeps its
        // place, so later reels don't shift.
        var config = new ConfigData_Glimmerdeep { strDummySymbol = "[[1,2,3],[],[4,5]]" };
        config.Init();
        Assert.Equal([1, 2, 3], config.DummySymbolByReelIndex(0));
        Assert.Null(config.DummySymbolByReelIndex(1));
        Assert.Null(config.DummySymbolByReelIndex(3));
        Assert.Equal(3, config.GetDummySymbolCount());

        // The settings are replaced before the reel is asked to switch, and reel 1 is the one
        // whose entry is empty.
        SlotClientDataManager_Glimmerdeep.GetInstance()!.configData = config;
        var reel = FreeReel(1);
        reel.SetDummySymbol();
        var normal = reel.list_dummy_data;
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpin = true;
        reel.ChangeDummySymbolList();

        Assert.Same(normal, reel.list_dummy_data);
        Assert.NotEmpty(reel.list_dummy_data);
    }

    /// <summary>
    /// Init adds the four named waits, all findable and the checked one 0, only when the list is
    /// empty. One existing entry of 0.4 is enough to keep the list at that single entry, and a name
    /// that isn't found reads as 0.
    /// </summary>
    [Fact]
    public void The_settings_name_their_waits_when_the_asset_has_none_and_keep_those_it_has()
    {
        var fresh = new ConfigData_Glimmerdeep();
        fresh.Init();
        Assert.Equal(["duringClear_StartCardTime", "duringClear_CenterTime", "duringClear_GainTime", "delayCardMatching_GainTime"], fresh.listDirData.Select(entry => entry.Name));
        Assert.Equal(3, fresh.listDirPopupFreeSpinData.Count);
        Assert.Equal(0f, fresh.GetFindDirData("duringClear_GainTime"));

        var set = new ConfigData_Glimmerdeep();
        set.listDirData.Add(new ConfigData_Glimmerdeep.DirData { Name = "duringClear_GainTime", fValue = 0.4f });
        set.Init();
        Assert.Single(set.listDirData);
        Assert.Equal(0.4f, set.GetFindDirData("duringClear_GainTime"));
        Assert.Equal(0f, set.GetFindDirData("nothing"));
        Assert.Equal(0f, set.GetFindDirPopupFreeSpinDataa(ConfigData_Glimmerdeep.DELAYPOPUPFREESPIN_READYTIME));
    }
}
