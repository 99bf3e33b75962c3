/*
 * Pins five behaviours of the tumbling machine, each on a scene of its own, since the test class
 * is built anew for every case and opens its rig as it is built. The press tests drive the spin
 * manager directly and judge it by the requests the fake server has recorded. The others go past
 * the spin: they read altered client data, or call the win marks and a round-win row by hand, so
 * no cascade has to be played first.
 */
using System.Numerics;
using System.Text.Json;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Halcyra;
using static Cardlume.Slots.Tests.Halcyra.TumblingReplies;

namespace Cardlume.Slots.Tests.Halcyra;

/// <summary>
/// Where the tumbling machine is sounder than its first description: a second press sends nothing, a standing
/// network flag keeps no spin from starting, a drop at velocity 0 is refused at set-up, every one of many win amounts
/// shows and a round-win row without a picture shows none.
/// </summary>
public sealed class HalcyraMendTests : IDisposable
{
    private readonly HalcyraRig _rig = HalcyraRig.Open();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Counts the spin requests since the rig opened, answered ones too, so the second spin brings
    /// it to 2, not back to 1.
    /// </summary>
    private int SpinsSent => _rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Count();

    [Fact]
    public void A_second_press_right_after_the_first_sends_nothing_and_the_next_spin_after_rest_goes_out()
    {
        long stake = _rig.Stake;
        // Two presses come with no frame between them and a third three frames later, all before
        // any reply, so one request must cover both the same-frame and the still-spinning case.
        _rig.Manager.SlotSpinData(false);
        _rig.Manager.SlotSpinData(false);
        _rig.Host.Step(3);
        _rig.Manager.SlotSpinData(false);
        Assert.Equal(1, SpinsSent);

        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(Cardlume.Client.Tests.SlotEngine.SlotReplies.Spin(Result([HalcyraSpinTests.Second], totalBet: stake), 1_000_000 - stake));
        _rig.PlayToRest();
        _rig.Manager.SlotSpinData(false);
        Assert.Equal(2, SpinsSent);
    }

    [Fact]
    public void A_spin_pressed_while_the_network_flag_still_stands_starts_its_placeholder_and_request()
    {
        // Raised before the press and not lowered here, so the spin has to start with the flag
        // standing.
        _rig.Manager.RetryNetwork = true;
        _rig.Manager.SlotSpinData(false);
        _rig.Host.Step(2);
        Assert.Equal(1, SpinsSent);
        Assert.True(_rig.Manager.placeholder_waiting);
        Assert.NotNull(_rig.Manager.cur_state);
    }

    [Theory]
    [InlineData("\"fake_symbol_drop_velocity\": 60", "\"fake_symbol_drop_velocity\": 0")]
    [InlineData("\"result_symbol_drop_velocity\": 50", "\"result_symbol_drop_velocity\": 0")]
    public void Client_data_with_a_drop_velocity_of_0_is_refused(string shipped, string broken)
    {
        string json = Resources.LoadText(SlotClientDataFile.PathOf(Consts_Halcyra.MachineId))!.Text;
        // Without this check a reworded data file would leave Replace nothing to change, and the
        // last assertion would fail for a reason that has nothing to do with velocities.
        Assert.Contains(shipped, json);
        Assert.NotNull(TumblingClientData.Read<SlotClientData_Halcyra>(json).spinBaseData);
        Assert.Throws<JsonException>(() => TumblingClientData.Read<SlotClientData_Halcyra>(json.Replace(shipped, broken, StringComparison.Ordinal)));
    }

    [Fact]
    public void More_than_ten_win_amounts_at_once_all_show()
    {
        var marks = SlotWinMarkManager_Halcyra.instance!;
        for (int i = 0; i < 12; i++)
        {
            marks.PlayWinMark(100 + i, new Vector3(i * 10f, 0f, 0f));
        }
        _rig.Host.Step();
        Assert.Equal(12, marks.list_win_mark.Count(mark => mark.is_play && mark.Node.ActiveSelf));
        // Order sorts text, which matches number order only because 100 to 111 all have three
        // digits.
        Assert.Equal(Enumerable.Range(100, 12).Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            marks.list_win_mark.Where(mark => mark.is_play).Select(mark => mark.text_coin!.Content).Order());
    }

    [Fact]
    public void A_round_win_row_whose_symbol_has_no_picture_shows_none_instead_of_its_last_one()
    {
        var box = _rig.Reels.round_box!;
        var row = box.list_item[0];
        row.Node.SetParent(box.Node, false);
        row.Node.SetActive(true);
        row.Init(3, 8, 500);
        Assert.NotNull(row.image_symbol!.SpriteName);
        Assert.True(row.image_symbol.Enabled);
        // The same row is used again, so the picture set for symbol 3 would still show unless Init
        // clears it. The count is written all the same, as "9x".
        row.Init(42, 9, 700);
        Assert.Null(row.image_symbol.SpriteName);
        Assert.False(row.image_symbol.Enabled);
        Assert.Equal("9x", row.text_multi!.Content);
    }
}
