using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.SlotEngine;
using Cardlume.Slots.Jessamund;

namespace Cardlume.Slots.Tests.Jessamund;

/// <summary>The round the benchmark replays plays through: into free spins, the running total kept and applied, back to rest in the base game.</summary>
public sealed class JessamundRoundTests : IDisposable
{
    private readonly JessamundRound _round;

    public JessamundRoundTests()
    {
        Graphics.Renderer = new CountingRenderer();
        _round = JessamundRound.Open();
    }

    public void Dispose() => _round.Rig.Dispose();

    [Fact]
    public void The_replayed_round_plays_its_free_spins_with_their_total_multiplier_and_rests_in_the_base_game()
    {
        _round.Run();

        Assert.True(_round.AtRest, "the round did not end at rest within its frames");
        Assert.Equal(4, _round.Answered);
        Assert.True(_round.Rig.BaseReels.Node.ActiveSelf);
        Assert.Same(_round.Rig.Manager.base_bottom_ui, SlotBottomUI.Instance);
        // The end popup counted the round: the trigger's scatters, then each free spin multiplied by the running total.
        Assert.Equal("12,600", _round.Rig.Popup.textTotalWinMoney!.Content);
        Assert.Empty(_round.Rig.Host.Errors);
    }
}
