/*
 * Presses spin on the manager in different states and reads the credit, the request sent and the
 * multiple. The selected free-spin kind decides the most: it sets the cap of the multiple and the
 * price and method of the request, while the free-spin flag decides whether the press is charged.
 * The restore test opens a second rig on altered rules, because the kind and multiple of an open
 * round are taken up when the rules are read.
 */
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Lunavar;
using static Cardlume.Slots.Lunavar.SlotManager_Lunavar;

namespace Cardlume.Slots.Tests.Lunavar;

/// <summary>Lunavar's manager: the fortune multiple's caps, the second kind's press (charge and request), the press guard, and the rules' restore of an open round.</summary>
public sealed class LunavarManagerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the restore test swaps in another rig; Dispose then closes the one
    /// held last.
    /// </summary>
    private LunavarRig _rig = LunavarRig.Open();

    /// <summary>
    /// Kind, accrued multiple, added multiplier, result. 85 + 5 = 90 is cut to 88 for the first
    /// kind but stands for the second, whose cap cuts 885 + 5 = 890 to 888. Without a kind the 890
    /// stands.
    /// </summary>
    public static TheoryData<ETYPE_FREESPIN, long, int, long> Caps => new()
    {
        { ETYPE_FREESPIN.FREE, 85, 5, 88 },
        { ETYPE_FREESPIN.FREE_EXTRA, 85, 5, 90 },
        { ETYPE_FREESPIN.FREE_EXTRA, 885, 5, 888 },
        { ETYPE_FREESPIN.NONE, 885, 5, 890 },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public void A_multiplier_reaching_the_counter_adds_up_to_the_kinds_cap(ETYPE_FREESPIN kind, long accrued, int multiple, long expected)
    {
        _rig.Manager.SelectFreeSpinType = kind;
        _rig.Manager.AccrueMultiple = accrued;

        _rig.Manager.SetAddMulti(multiple);

        Assert.Equal(expected, _rig.Manager.AccrueMultiple);
    }

    [Fact]
    public void With_the_second_kind_selected_a_press_is_charged_its_price_and_sent_by_method_two_at_its_rate()
    {
        long before = _rig.Manager.Credit;
        long totalBet = _rig.Rules.TotalBet;
        _rig.Manager.SetFreeSpinType(ETYPE_FREESPIN.FREE_EXTRA);

        _rig.Manager.SlotSpinData(false);

        var request = Assert.IsType<ToS_SLOTMACHINE_SPIN>(_rig.LastSpinRequest);
        // The request names the rate, 56, and the method, while the credit falls by the rate times
        // the total bet, already at the press and before an answer.
        Assert.Equal((56L, 2), (request.buyFreeSpins, request.buyFreeSpinsMethod));
        Assert.Equal(before - totalBet * 56, _rig.Manager.Credit);
    }

    [Fact]
    public void A_refused_second_kind_purchase_gives_its_price_back_on_screen()
    {
        long before = _rig.Manager.Credit;
        _rig.Manager.SetFreeSpinType(ETYPE_FREESPIN.FREE_EXTRA);
        _rig.Manager.SlotSpinData(false);
        Assert.Equal(before - _rig.Rules.TotalBet * 56, _rig.Manager.Credit);

        // The refusal answers the pending request. The price taken at the press must come back in
        // full, and spinning is then marked as unable.
        _rig.Server.Fail<ToS_SLOTMACHINE_SPIN>(new ToC_ERROR { errorPopup = new P_Popup { type = "", title = "t", text = "refused" } });

        Assert.Equal(before, _rig.Manager.Credit);
        Assert.True(_rig.Manager.is_spin_unable);
    }

    [Fact]
    public void In_a_round_of_the_second_kind_every_spin_repeats_its_order_and_the_credit_stays()
    {
        _rig.Manager.SetFreeSpinType(ETYPE_FREESPIN.FREE_EXTRA);
        // The flag marks the round as running: the request still repeats 56 and 2, but the price
        // must not be taken a second time.
        _rig.Spin.FreeSpinFlag = true;
        long before = _rig.Manager.Credit;

        _rig.Manager.SlotSpinData(false);

        var request = Assert.IsType<ToS_SLOTMACHINE_SPIN>(_rig.LastSpinRequest);
        Assert.Equal((56L, 2), (request.buyFreeSpins, request.buyFreeSpinsMethod));
        Assert.Equal(before, _rig.Manager.Credit);
    }

    [Theory]
    [InlineData(0.3, 1)]
    [InlineData(0.45, 2)]
    public void Presses_closer_than_four_tenths_of_a_second_are_dropped(double apart, int requests)
    {
        _rig.Manager.SlotSpinData(false);
        // Moving the time of the last press into the past stands for waiting. At 0.3 seconds the
        // second press falls under the 0.4 limit and one request remains; at 0.45 it goes out as
        // the second.
        _rig.Manager.time_spin = Time.RealtimeSinceStartup - (float)apart;

        _rig.Manager.SlotSpinData(false);

        Assert.Equal(requests, _rig.Server.Requests.Count(request => request.data is ToS_SLOTMACHINE_SPIN));
    }

    public static TheoryData<string, ETYPE_FREESPIN, long> Restores => new()
    {
        // A round of the second kind left open is restored with its multiple (the previous window's over the result's);
        // the same last spin with the base game next restores no kind, and the base game rests at 1.
        { "free_basic", ETYPE_FREESPIN.FREE_EXTRA, 40 },
        { "base", ETYPE_FREESPIN.NONE, 1 },
    };

    [Theory]
    [MemberData(nameof(Restores))]
    public void The_rules_restore_the_kind_and_the_multiple_only_for_a_round_left_open(string next, ETYPE_FREESPIN kind, long multiple)
    {
        // The rig from the field initializer has already read the plain rules, so it is closed and
        // replaced by one opened on the changed rules.
        _rig.Dispose();
        string previous = LunavarRig.Result([[1, 2, 3], [4, 5, 6], [7, 8, 9], [1, 2, 3], [4, 5, 6]], option: """{"CURRENT_BET_X":40}""",
            freeSpins: true, next: next, price: 28_000, method: 2);
        // The older result carries 10 against the previous window's 40, so a restore that took the
        // wrong one would show it.
        string older = LunavarRig.Result([[1, 2, 3], [4, 5, 6], [7, 8, 9], [1, 2, 3], [4, 5, 6]], option: """{"CURRENT_BET_X":10}""");
        string window = Spin(previous);
        // The replacements need these exact pieces of text in BaseRules; if one is missing,
        // Replace returns the rules unchanged and the round would not be left open.
        string rules = LunavarRig.BaseRules
            .Replace("\"nextSubGameKey\":\"base\"", "\"nextSubGameKey\":\"" + next + "\"", StringComparison.Ordinal)
            .Replace("\"prevWindow\":null,\"prevResult\":null", "\"prevWindow\":" + window + ",\"prevResult\":" + Spin(older), StringComparison.Ordinal);

        _rig = LunavarRig.Open(rules);

        Assert.Equal(kind, _rig.Manager.SelectFreeSpinType);
        Assert.Equal((multiple, multiple), (_rig.Manager.CurrentBetX, _rig.Manager.AccrueMultiple));
    }

    [Fact]
    public void A_base_spins_reset_leaves_the_music_to_the_base_game()
    {
        var sound = SlotSoundManager.Instance!;
        // The music is stopped and given a second to end, so if it plays after ClearState, the
        // reset must have started it.
        sound.StopBGM(false);
        _rig.Host.StepSeconds(1);

        _rig.Sequences.ClearState();

        Assert.False(sound.IsPlayingBGM());
        Assert.Equal("1x", _rig.Manager.ReelMachine_Active!.TextAccrueMultiples!.Content);
    }

    public void Dispose() => _rig.Dispose();

    private static string Spin(string result)
    {
        // The rules hold the bare spin result, so the inner spinResult object is taken out of the
        // reply built by LunavarRig.Result.
        var node = System.Text.Json.Nodes.JsonNode.Parse(result)!;
        return node["spinResult"]!.ToJsonString();
    }
}
