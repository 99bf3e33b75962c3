/*
 * Covers a slot machine's client data from its JSON file to the values used while reels spin.
 * SlotClientDataFile reads the file into one SlotClientData per spin mode, and SlotClientData.Init
 * turns the text fields into lists and lookups, so it must run before the getters are used.
 * SlotClientDataManager then picks the asset in force from the open machine's spin state and
 * computes each reel's stop time. The manager tests therefore open a scene first, while the file
 * and Init tests work on plain objects.
 */
using System.Text.Json;
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>A machine's client data: its data file, the derived lists, the asset in force and the reels' stop times.</summary>
public sealed class SlotClientDataTests : HostTest
{
    [Fact]
    public void The_machines_file_reads_into_its_assets_and_free_spins_fall_back_to_the_base_values()
    {
        // The theme is registered before Load looks its file up by machine id.
        TestReelTheme.Register();
        var file = SlotClientDataFile.Load(TestReelTheme.MachineId)!;
        var data = file.spinBaseData!;
        data.Init();

        // Missing free-spin data is the base object itself, not a copy, so a change to one shows
        // in the other. Missing Velmora data stays null instead.
        Assert.Same(data, file.spinFreeData);
        Assert.NotSame(data, file.spinTurboData);
        Assert.Null(file.spinVelmoraData);
        Assert.Equal(new[] { 0.5f, 0.25f, 0.25f }, data.reelDuration);
        Assert.Equal(new[] { Ease.OutQuad, Ease.OutBack }, data.lastTweenType);
        Assert.Equal(Ease.OutQuad, data.upDownTweenType);
        Assert.Equal(new Color(0.4f, 0.4f, 0.4f, 1f), data.symbolDimmedColor);
        Assert.Equal(3, data.GetDummySymbolCount());
        Assert.Equal(12, data.DummySymbolByReelIndex(2)!.Count);
        // The theme has dummy symbols for three reels; an index past them gives null and does not
        // throw.
        Assert.Null(data.DummySymbolByReelIndex(3));
        Assert.Equal(new[] { 8 }, data.GetWildIds());
        Assert.Empty(data.GetIdleSymbols());
        // Fields the file leaves out keep the defaults of a new asset.
        Assert.Equal(0.3f, data.reelStopAfterWaitTime);
        Assert.Equal(195, data.reelOverFrameWatingDepth);
        Assert.Equal(new[] { "BgmTestReel", "EffectTestReelStop" }, file.slotSounds);
    }

    /// <summary>
    /// The three cases are a missing base section, a text where numbers belong and an array as the
    /// root. Callers meet one exception type for all of them.
    /// </summary>
    [Theory]
    [InlineData("""{"spinFreeData":{}}""")]
    [InlineData("""{"spinBaseData":{"reelDuration":"fast"}}""")]
    [InlineData("""[1,2]""")]
    public void A_file_without_base_data_or_of_the_wrong_shape_is_refused(string json)
    {
        Assert.Throws<JsonException>(() => SlotClientDataFile.Read(json));
    }

    [Fact]
    public void A_machine_without_a_file_is_reported_and_gets_none()
    {
        Assert.Null(SlotClientDataFile.Load("nowhere"));
        Assert.Contains(Host.Logs, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void Init_derives_the_id_lists_and_the_depth_offsets_of_the_groups()
    {
        // The wild ids mix a blank and a non-number on purpose: the blank is ignored, while "x" is
        // skipped with a warning and the valid ids around it are kept.
        var data = new SlotClientData
        {
            strWildIds = "8, 12,x",
            strIdleSymbolsId = "3",
            reelDepthValue = "10,20,30",
            reelSymbolDepthOffset = "10=11,12,11",
            strDummySymbol = "[[1,2],[3]]",
        };
        data.Init();

        Assert.Equal(new[] { 8, 12 }, data.GetWildIds());
        Assert.Equal(new[] { 3 }, data.GetIdleSymbols());
        Assert.Equal(20, data.GetReelDepth(1));
        // An index outside the listed reels gives 0.
        Assert.Equal(0, data.GetReelDepth(7));
        // Three groups: the first gets 15, the second 10, the last 5, a later group overwriting an earlier one.
        Assert.Equal(15, data.GetReelDepthOffset(10));
        // Commas part the groups and an equals sign joins ids within one, so the groups are 10 and
        // 11, then 12, then 11. Symbol 11 first gets 15 and is then overwritten with 5.
        Assert.Equal(5, data.GetReelDepthOffset(11));
        Assert.Equal(10, data.GetReelDepthOffset(12));
        Assert.Equal(0, data.GetReelDepthOffset(13));
        Assert.Contains(Host.Logs, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("\"x\"", StringComparison.Ordinal));
        Assert.Equal(new[] { 3 }, data.DummySymbolByReelIndex(1));
        // The getter hands out a copy: adding 99 to it leaves the stored list with its single
        // entry.
        data.DummySymbolByReelIndex(1)!.Add(99);
        Assert.Single(data.DummySymbolByReelIndex(1)!);
    }

    /// <summary>
    /// Free spins win over turbo, and turbo over a bought spin. A bought spin without data of its
    /// own falls back to the base asset.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool> Modes => new()
    {
        // asset in force, free spins, turbo, bought spin, the machine has bought-spin data
        { "free", true, true, true, true },
        { "turbo", false, true, true, true },
        { "bought", false, false, true, true },
        { "base", false, false, true, false },
        { "base", false, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_asset_in_force_follows_the_spin_mode(string expected, bool free, bool turbo, bool bought, bool hasBoughtData)
    {
        var machine = TestReelTheme.Open(Host);
        var manager = SlotClientDataManager.Instance!;
        // Separate objects are assigned so that a reference check can tell the modes apart; free
        // spins may otherwise share the base object.
        manager.spinFreeData = new SlotClientData();
        manager.spinTurboData = new SlotClientData();
        manager.spinVelmoraData = hasBoughtData ? new SlotClientData() : null;
        machine.SpinState.freespin_flag = free;
        machine.SpinState.turbospin_flag = turbo;
        machine.SpinState.buy_spin_flag = bought;

        var inForce = SlotClientDataManager.Get();

        Assert.Same(expected switch
        {
            "free" => manager.spinFreeData,
            "turbo" => manager.spinTurboData,
            "bought" => manager.spinVelmoraData,
            _ => manager.spinBaseData,
        }, inForce);
    }

    [Fact]
    public void Reels_stop_one_after_another_and_the_anticipation_reels_together_after_the_bounce()
    {
        var data = SlotTestScene.Data(reels: 5, rows: 4, symbolCount: 9, durations: new[] { 0.5f, 0.2f, 0.2f, 0.2f, 0.2f });
        data.needReelEffectCount = 3;
        var machine = SlotTestScene.Open(Host, data, reels: 5, symbolCount: 9);
        // A reel's stop time is the sum of the durations up to and including its own: 0.5, then
        // 0.5 + 0.2 = 0.7, up to 1.3 for the last.
        Assert.Equal(new[] { 0.5f, 0.7f, 0.9f, 1.1f, 1.3f }, Enumerable.Range(0, 5).Select(i => Round(SlotClientDataManager.GetReelDuration(i))));

        machine.Results.ReelEffectStartIndex = 3;
        // From reel 3 on the reels share one time: the stop of reel 2 at 0.9, plus 0.1 and 0.15,
        // makes 1.15.
        float expected = Round(0.5f + 0.2f + 0.2f + 0.1f + 0.15f);
        Assert.Equal(new[] { 0.5f, 0.7f, 0.9f, expected, expected }, Enumerable.Range(0, 5).Select(i => Round(SlotClientDataManager.GetReelDuration(i))));
        // This variant leaves the anticipation out, so reel 4 keeps its plain sum of 1.3; a
        // negative index gives 0.
        Assert.Equal(1.3f, Round(SlotClientDataManager.GetReelDurationNotEffectSpinFlag(4)));
        Assert.Equal(0f, SlotClientDataManager.GetReelDurationNotEffectSpinFlag(-1));

        // With this option on, the shared time applies only while effectspin_stop_flag is up;
        // until then reel 3 is back at its plain 1.1.
        data.buttonStopScatterEffect = true;
        Assert.Equal(1.1f, Round(SlotClientDataManager.GetReelDuration(3)));
        machine.SpinState.effectspin_stop_flag = true;
        Assert.Equal(expected, Round(SlotClientDataManager.GetReelDuration(3)));
    }

    /// <summary>
    /// Sums of floats carry small errors and the lists are compared exactly, so both sides are
    /// rounded to milliseconds.
    /// </summary>
    private static float Round(float seconds) => MathF.Round(seconds, 3);
}
