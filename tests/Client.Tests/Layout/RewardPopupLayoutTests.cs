using Cardlume.Client.Tests.Rewards;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.Layout;

/// <summary>The reward events popup read as the player reads it: the three rewards, the multiplier gauge and the time to the next daily reward.</summary>
public sealed class RewardPopupLayoutTests : RewardScreenTest
{
    public RewardPopupLayoutTests() => EnterLobby();

    /// <summary>Each reward collectable now, and each waiting with its time left: no text lies under the gauge or another text.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_text_of_the_reward_popup_can_be_read(bool waiting)
    {
        var later = waiting ? 3_600_000L : -1000L;
        Events.Set(0, Now + later, Now + later, Now + later);
        Assert.NotNull(PopReward.Create());
        Host.Step(2);

        LayoutCheck.AssertReadableIn(PopReward.TEMPLATE + "(Clone)", new LayoutCheck.Allowance("win/num/num (1)", "win/num",
            "a reward's win is drawn twice, the front copy over its shadow"));
    }
}
