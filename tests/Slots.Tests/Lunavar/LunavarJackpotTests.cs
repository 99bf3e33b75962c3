/*
 * Builds bare node trees with the child names that the jackpot components look for, adds the
 * component and checks which grade is shown, how the money counts up and what stays open
 * afterwards. The jackpot lists are read from a small piece of JSON without any node.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Lunavar;

namespace Cardlume.Slots.Tests.Lunavar;

/// <summary>The theme's jackpot set: the popup's grade badge and count-up, the coin's reveal and refresh, and the jackpot lists of the rules.</summary>
public sealed class LunavarJackpotTests : IDisposable
{
    private readonly LunavarRig _rig = LunavarRig.Open();

    /// <summary>
    /// The children are made before the caller adds the component, and all start active, so a
    /// hidden badge is the component's own doing.
    /// </summary>
    private Node WithBadges(string name)
    {
        var node = new Node(name, _rig.Manager.Node);
        foreach (var badge in new[] { "Grand", "Major", "Minor", "Mini", JackpotCoin_Lunavar.CoinName })
        {
            new Node(badge, node).SetActive(true);
        }
        // The text sits one level down, under TotalMoney.
        new Node("textTotalMoney", new Node("TotalMoney", node)).AddComponent<Text>();
        return node;
    }

    [Fact]
    public void The_popup_shows_only_its_grade_and_counts_the_total_up_then_calls_back_once_and_stays_open()
    {
        var popup = WithBadges("pop").AddComponent<PopJackPot_Lunavar>();
        int called = 0;

        popup.Open(JackpotGrade_Lunavar.MAJOR, 1_234_567, () => called++);
        _rig.Host.StepSeconds(1);
        // After one second the count is still running, so neither the final text nor the callback
        // may be there; 2.5 seconds more are enough for both.
        Assert.Equal(0, called);
        Assert.NotEqual("1,234,567", popup.textTotalMoney!.Content);
        _rig.Host.StepSeconds(2.5);

        Assert.Equal("1,234,567", popup.textTotalMoney.Content);
        Assert.Equal(1, called);
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal([false, true, false, false], new[] { JackpotGrade_Lunavar.GRAND, JackpotGrade_Lunavar.MAJOR, JackpotGrade_Lunavar.MINOR, JackpotGrade_Lunavar.MINI }.Select(popup.IsGradeShown));
        // The counting flag is static and shared beyond this popup, so a finished count must leave
        // it false.
        Assert.False(SlotMoneyCountCallback.is_couting);
    }

    [Fact]
    public void A_revealed_coin_shows_its_grade_and_a_refresh_hides_it_but_it_stays_open()
    {
        var coin = WithBadges("coin").AddComponent<JackpotCoin_Lunavar>();
        // A refresh before the first reveal leaves the coin closed: it is the reveal that opens
        // it, and a later refresh does not close it again.
        coin.Refresh();
        Assert.False(coin.IsOpen);

        coin.JackpotGrade(JackpotGrade_Lunavar.GRAND);
        Assert.True(coin.IsGradeShown(JackpotGrade_Lunavar.GRAND));
        Assert.False(coin.IsGradeShown(JackpotGrade_Lunavar.MINI));

        coin.Refresh();
        Assert.False(coin.IsGradeShown(JackpotGrade_Lunavar.GRAND));
        Assert.True(coin.imgCoin!.ActiveSelf);
        Assert.True(coin.IsOpen);
    }

    [Theory]
    [InlineData(true, new[] { 1, 2 })]
    [InlineData(false, new[] { 5, 10, 20 })]
    public void The_rules_jackpot_lists_are_read_by_kind(bool isFree, int[] expected)
    {
        // The two lists differ in length and values, so reading the wrong kind cannot pass: true
        // takes FREE, false takes PAID.
        var data = SlotJson.Deserialize<JackpotData_Lunavar>("""{"misc":{"FORTUNE_JACKPOT":{"FREE":[1,2],"PAID":[5,10,20]}}}""")!;

        Assert.Equal(expected, data.GetJackpotInfo(isFree));
    }

    public void Dispose() => _rig.Dispose();
}
