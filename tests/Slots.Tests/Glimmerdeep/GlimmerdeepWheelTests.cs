using Cardlume.Slots.Glimmerdeep;
using ETYPE_SPIN = Cardlume.Slots.Glimmerdeep.SubGameStateManager_Glimmerdeep.ETYPE_SPIN;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>The two-ring wheel lands on the segments of the drawn values; a value its rings lack, or a hidden wheel, finishes the wait at once.</summary>
public sealed class GlimmerdeepWheelTests : IDisposable
{
    private readonly GlimmerdeepRig _rig = GlimmerdeepRig.Open();

    public void Dispose() => _rig.Dispose();

    // The bonus wheel's prizes are multiples of the total bet: `price` is that multiple for it.
    [Theory]
    [InlineData(ETYPE_SPIN.FREE, 3, 12, "x3")]
    [InlineData(ETYPE_SPIN.BONUS, 2, 3, "x2")]
    public void A_turn_lands_on_the_drawn_multiplier_and_prize(ETYPE_SPIN type, long multi, long price, string inner)
    {
        long totalBet = Cardlume.SlotEngine.SlotRuleManager.Instance!.TotalBet;
        if (type == ETYPE_SPIN.BONUS)
        {
            price *= totalBet;
        }
        string outer = Cardlume.SlotEngine.SlotStringUtil.GetComma(price);
        _rig.Manager.OnOffWheel(type, true, false);
        _rig.Manager.StartWheel(multi, price);
        Assert.False(_rig.Manager.IsFinishedWheel);

        Assert.True(_rig.StepUntil(() => _rig.Manager.IsFinishedWheel));
        var wheel = _rig.Manager.wheel!;
        Assert.Equal(inner, wheel.InnerLabel(wheel.InnerLit));
        Assert.Equal(outer, wheel.OuterLabel(wheel.OuterLit));
    }

    [Theory]
    [InlineData(ETYPE_SPIN.FREE, 7, 12)]
    [InlineData(ETYPE_SPIN.FREE, 2, 9)]
    [InlineData(ETYPE_SPIN.BONUS, 4, 1)]
    public void A_value_outside_the_rings_finishes_the_turn_at_once(ETYPE_SPIN type, long multi, long price)
    {
        _rig.Manager.OnOffWheel(type, true, false);
        _rig.Manager.StartWheel(multi, price);

        Assert.True(_rig.Manager.IsFinishedWheel);
    }

    [Fact]
    public void A_wheel_hidden_while_it_turns_reports_its_finish()
    {
        _rig.Manager.OnOffWheel(ETYPE_SPIN.FREE, true, false);
        _rig.Manager.StartWheel(2, 10);
        _rig.Manager.wheel!.Node.SetActive(false);

        Assert.True(_rig.Manager.IsFinishedWheel);
    }
}
