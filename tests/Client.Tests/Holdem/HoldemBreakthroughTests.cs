/*
 * Checks when a hold'em table shows its breakthrough banner, what text it carries and what takes
 * it away. Each test enters a fresh table, lets it settle, then drives the scene by a direct call
 * or a delivered message and reads the active state back. The banner and its background light are
 * two objects, so both are checked where the banner is shown or hidden by an amount or a new hand.
 */
using Cardlume.Client.Tests.Poker;
using Cardlume.Engine;
using Cardlume.Holdem;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>The breakthrough banner: shown for an amount above 0 with its text, hidden by 0 and by the next hand.</summary>
public sealed class HoldemBreakthroughTests
{
    private const long T0 = HoldemTable.T0;

    private static readonly WirePlayer Mine = new(HoldemTable.Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)] };
    private static readonly WirePlayer Other = new("bot", 1) { Cards = [WireCard.Hidden, WireCard.Hidden] };

    /// <summary>
    /// Showing and writing follow different rules: 0 hides the banner but keeps the 2M text already
    /// there, while -3,000 hides it and still rewrites the text to -3K.
    /// </summary>
    [Theory]
    [InlineData(1_500_000L, true, "1.5M 돌파!")]
    [InlineData(999L, true, "999 돌파!")]
    [InlineData(0L, false, "2M 돌파!")]
    [InlineData(-3_000L, false, "-3K 돌파!")]
    public void The_banner_and_its_light_show_only_above_zero_and_zero_keeps_the_text(long money, bool visible, string text)
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, "", 9, "N", [], Mine, Other));
        table.Settle();
        var scene = table.Scene;
        // Opens the banner first, so that the hidden cases have something to close and the zero
        // case has a text to keep.
        scene.ShowBreakthrough(2_000_000);

        scene.ShowBreakthrough(money);
        // Gives the banner a second to reach full opacity before its alpha is compared.
        table.Host.StepSeconds(1);

        Assert.Equal(visible, scene.breakthrough!.ActiveSelf);
        Assert.Equal(visible, scene.fxBGBreakthrough!.ActiveSelf);
        Assert.Equal(text, scene.breakthroughFont!.str);
        if (visible)
        {
            Assert.Equal(1f, scene.breakthrough.GetComponent<CanvasGroup>()!.Alpha, 3);
        }
    }

    [Fact]
    public void The_next_hand_hides_a_shown_banner()
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, "", 9, "N", [], Mine, Other));
        table.Settle();
        table.Scene.ShowBreakthrough(5_000_000);

        // No amount of 0 is passed here, so the start of the hand has to clear the banner by
        // itself.
        table.Deliver(TableWire.GameStart(T0, (int)HoldemGameStep.Betting1, 0, "g2", Mine, Other));
        table.Settle();

        Assert.False(table.Scene.breakthrough!.ActiveSelf);
        Assert.False(table.Scene.fxBGBreakthrough!.ActiveSelf);
    }

    [Fact]
    public void The_developer_preview_of_an_amount_goes_to_the_pots_total_and_leaves_the_banner_alone()
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Betting1, "", 9, "N", [], Mine, Other));
        table.Settle();
        var scene = table.Scene;

        scene.ShowBreakthrough_Edit(1_500_000, true);
        table.Host.Step();

        // The amount is shortened as on the banner, 1,500,000 to 1.5M, but carries no suffix.
        Assert.Equal("1.5M", scene.pot.tf_money[3]!.Content);
        Assert.False(scene.breakthrough!.ActiveSelf);
    }
}
