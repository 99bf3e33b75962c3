/*
 * Checks the text that CreationData builds from four selection indexes, set directly on a popup on
 * a bare node, so neither its layout nor clicks take part.
 */
using Cardlume.CardLobby;
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.CardLobby;

/// <summary>The Baduki room's creation text from the popup's choices: channel, "#", players, "!", betting and rule.</summary>
public sealed class BadukiCreationTests : HostTest
{
    /// <summary>
    /// The players value is an index counted from two: 3 gives "#5". Betting 1 gives F and 0 gives
    /// H; rule 1 gives Y and 0 gives N. Channel 2 lies past the two listed channels, so the whole
    /// text is empty.
    /// </summary>
    public static TheoryData<int, int, int, int, string> Choices => new()
    {
        { 0, 3, 1, 0, "BADUKI_01#5!FN" },
        { 1, 0, 0, 1, "BADUKI_02#2!HY" },
        { 0, 1, 1, 1, "BADUKI_01#3!FY" },
        { 2, 0, 0, 0, "" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_creation_text_follows_the_choices(int channel, int players, int betting, int rule, string expected)
    {
        var popup = new Node("pop").AddComponent<PopBadukiCreate>();
        popup.list_channel_data.Clear();
        popup.list_channel_data.AddRange(["BADUKI_01", "BADUKI_02"]);
        (popup.seed_select, popup.player_select, popup.betting_select, popup.rule_select) = (channel, players, betting, rule);

        Assert.Equal(expected, popup.CreationData());
    }
}
