/*
 * Delivers emoticon messages to a seated three-player table and reads the result from the seats'
 * views under HD_EmotiControl. Seated fixes the phrase picker and settles the entry before a test
 * sends anything, which makes the expected text predictable. View goes from a player id to its
 * local seat and from there to the view, so a test names the sender and not a position. Most
 * checks step the host after a delivery, because the display is read only once frames have run;
 * leaving is the exception and is checked with no step at all.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Client.Tests.Poker;
using Cardlume.Holdem;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>The seats' emoticons as the table's change of information brings them: phrases in bubbles, pictures, leaving.</summary>
public sealed class HoldemEmoticonTests
{
    private const long T0 = HoldemTable.T0;
    private const string Me = HoldemTable.Me;
    private const int Step = (int)HoldemGameStep.Betting1;

    private static readonly WirePlayer Mine = new(Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)] };
    private static readonly WirePlayer Other = new("bot", 1) { Cards = [WireCard.Hidden, WireCard.Hidden] };
    private static readonly WirePlayer Third = new("bot2", 2) { Cards = [WireCard.Hidden, WireCard.Hidden] };

    private static HoldemTable Seated()
    {
        var table = new HoldemTable();
        // The picker is static and would otherwise choose the phrase itself; with 1 fixed, TXT_7
        // must show the text ingame_emoti_7_text_1.
        HD_ViewEmoti.PickPhrase = static _ => 1;
        table.Deliver(HoldemWire.Enter(Step, "bot", 9, "N", [], Mine, Other, Third));
        table.Settle();
        return table;
    }

    /// <summary>
    /// The id has to belong to a seated player, since the index found for it is used directly on
    /// the list.
    /// </summary>
    private static HD_ViewEmoti View(HoldemTable table, string id) =>
        table.Host.FindComponent<HD_EmotiControl>()!.lst_Emoti[PlayerInfoManager.GetInstance().GetIdToIndex(id)];

    private static string Phrase(int emoticon, int phrase) => LocalizingManager.GetStr($"ingame_emoti_{emoticon}_text_{phrase}");

    [Theory]
    [InlineData(Me, EmotiType.TXT_0, 0)]
    [InlineData("bot", EmotiType.TXT_7, 7)]
    [InlineData("bot2", EmotiType.TXT_3, 3)]
    public void A_text_emoticon_shows_its_phrase_on_the_senders_seat_only(string sender, EmotiType emoti, int emoticon)
    {
        using var table = Seated();
        table.Deliver(HoldemWire.Emoticons(T0, Step, "bot", (sender, emoti)));
        table.Host.Step(2);

        var control = table.Host.FindComponent<HD_EmotiControl>()!;
        var own = View(table, sender);
        // The expected text is looked up through the same language table, so the test does not
        // depend on the wording of a language.
        Assert.Equal(Phrase(emoticon, 1), own.viewBubbleEmoti!.Content);
        Assert.DoesNotContain("#", own.viewBubbleEmoti.Content);
        Assert.False(own.viewGirlEmoti!.Node.ActiveSelf);
        // Comparing the views by reference leaves out the sender's own seat and checks the
        // remaining ones, so a phrase shown on a wrong seat fails here.
        Assert.All(control.lst_Emoti.Where(v => v != own), v => Assert.False(v.viewBubbleEmoti!.IsShown));
    }

    [Fact]
    public void A_second_phrase_replaces_the_first_and_stays_two_seconds_after_it()
    {
        using var table = Seated();
        // The bubble is fetched once and kept, so both phrases are read from the same object.
        var bubble = View(table, "bot").viewBubbleEmoti!;
        table.Deliver(HoldemWire.Emoticons(T0, Step, "bot", ("bot", EmotiType.TXT_1)));
        table.Host.StepSeconds(1.5);
        // A different phrase number makes the second text differ in both parts of its key:
        // emoticon 2, phrase 2.
        HD_ViewEmoti.PickPhrase = static _ => 2;
        table.Deliver(HoldemWire.Emoticons(T0, Step, "bot", ("bot", EmotiType.TXT_2)));

        // This is 3.3 seconds after the first phrase and 1.8 after the second. If the first
        // phrase's two seconds still counted, the bubble would already be empty.
        table.Host.StepSeconds(1.8);
        Assert.Equal(Phrase(2, 2), bubble.Content);
        // Now 2.2 seconds have passed since the second phrase, so its own time is over.
        table.Host.StepSeconds(0.4);
        Assert.Equal("", bubble.Content);
        Assert.False(bubble.IsShown);
    }

    [Theory]
    [InlineData(EmotiType.IMG_0)]
    [InlineData(EmotiType.IMG_34)]
    [InlineData(EmotiType.None)]
    public void A_picture_emoticon_without_its_animation_hides_the_bubble_and_shows_nothing(EmotiType emoti)
    {
        using var table = Seated();
        var view = View(table, "bot");
        // A phrase is shown first, so that the hidden bubble below is the work of the second
        // emoticon and not the starting state.
        table.Deliver(HoldemWire.Emoticons(T0, Step, "bot", ("bot", EmotiType.TXT_0)));
        table.Host.Step(2);
        table.Deliver(HoldemWire.Emoticons(T0, Step, "bot", ("bot", emoti)));
        table.Host.Step(10);

        Assert.False(view.viewBubbleEmoti!.IsShown);
        // The picture view's node does become active; what is missing is the skeleton, and the
        // mask stays off with it.
        Assert.True(view.viewGirlEmoti!.Node.ActiveSelf);
        Assert.Null(view.viewGirlEmoti.objSkeleton);
        Assert.False(view.viewGirlEmoti.mask!.ActiveSelf);
    }

    [Fact]
    public void Switched_off_in_the_settings_no_emoticon_shows()
    {
        using var table = Seated();
        PlayerSettingData.GetInstance().isEnableEmoti = false;
        // The setting is shared beyond this table, so the finally block switches it on again even
        // after a failed assertion.
        try
        {
            table.Deliver(HoldemWire.Emoticons(T0, Step, "bot", ("bot", EmotiType.TXT_0), (Me, EmotiType.TXT_5)));
            table.Host.Step(2);
            Assert.Equal("", View(table, "bot").viewBubbleEmoti!.Content);
            Assert.Equal("", View(table, Me).viewBubbleEmoti!.Content);
        }
        finally
        {
            PlayerSettingData.GetInstance().isEnableEmoti = true;
        }
    }

    [Fact]
    public void An_emoticon_of_a_player_not_seated_is_dropped()
    {
        using var table = Seated();
        // The sender has no seat to look up; the message must pass without an exception and leave
        // the bubbles on the whole table empty.
        table.Deliver(HoldemWire.Emoticons(T0, Step, "bot", ("stranger", EmotiType.TXT_0)));
        table.Host.Step(2);
        Assert.All(table.Host.FindComponent<HD_EmotiControl>()!.lst_Emoti, v => Assert.Equal("", v.viewBubbleEmoti!.Content));
    }

    [Fact]
    public void A_player_leaving_takes_the_bubble_at_once()
    {
        using var table = Seated();
        int seat = PlayerInfoManager.GetInstance().GetIdToIndex("bot");
        var bubble = View(table, "bot").viewBubbleEmoti!;
        table.Deliver(HoldemWire.Emoticons(T0, Step, "bot", ("bot", EmotiType.TXT_4)));
        table.Host.Step(2);
        // Confirms that a phrase is standing, as the check after the leave would otherwise pass on
        // a bubble that never opened.
        Assert.NotEqual("", bubble.Content);

        // A null player empties the seat. No frame is stepped afterwards, so the bubble has to go
        // within this call and not on a later update.
        PlayerInfoManager.GetInstance().UpdatePlayerInfo(seat, null, T0);
        Assert.False(bubble.IsShown);
    }

    [Fact]
    public void Seats_two_and_eight_open_their_bubbles_to_the_right_and_each_bubble_stands_at_its_place()
    {
        using var table = Seated();
        var control = table.Host.FindComponent<HD_EmotiControl>()!;
        var places = HD_DataInfo.Get().EmotiTextPos;
        for (int seat = 0; seat < HD_EmotiControl.MAX; seat++)
        {
            var view = control.lst_Emoti[seat];
            // The position in the list and the view's own tableIdx must agree, because other tests
            // index the list by local seat.
            Assert.Equal(seat, view.tableIdx);
            Assert.Equal(seat is 2 or 8, view.viewBubbleEmoti!.isRight);
            Assert.Equal(places[seat], view.viewBubbleEmoti.Node.LocalPosition);
        }
    }
}
