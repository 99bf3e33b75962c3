/*
 * Plays a Hold'em hand to its result and watches the emoticon bar that follows. Ended writes the
 * two emoticon settings, delivers the entry on the river and the game end, then steps past the
 * bar's slide, so the tests look at a bar at rest. The settings and the popups are reached through
 * GetInstance and outlive a single table. Sending and showing are checked apart: the press is read
 * back from the table's sent messages, and the server's relay is delivered by the test.
 */
using Cardlume.Client.Tests.Poker;
using Cardlume.Core;
using Cardlume.Holdem;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>
/// The bottom emoticon bar at the Hold'em table: it rises after a hand's result for a seated player, goes down at
/// the break, and a press on it sends the emoticon that the server then relays back onto the player's own seat.
/// </summary>
public sealed class HoldemEmoticonBarTests
{
    private const string Me = HoldemTable.Me;

    /// <summary>
    /// A table index of 0 seats the player, while -1 makes the same player a watcher.
    /// </summary>
    private static WirePlayer Mine(int tableIdx = 0) =>
        new(Me, tableIdx) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)], Betting = BettingType.Call };

    private static readonly WirePlayer Bot = new("bot", 1) { Cards = [WireCard.Up(CardType.D9), WireCard.Up(CardType.C9)], Betting = BettingType.Call, ResultMoney = 12_000 };

    private static PopEmotiBottom? Bar() => PopupManager.GetInstance()!.Get(PopEmotiBottom.CLSS)?.GetComponent<PopEmotiBottom>();

    /// <summary>
    /// Both conditions are needed: the popup may not exist yet, and an active node may still be
    /// sliding rather than OPEN.
    /// </summary>
    private static bool BarUp() => Bar() is { } bar && bar.Node.ActiveSelf && bar.state == PopEmoti.State.OPEN;

    /// <summary>A hand on the river, ended with the bot's win.</summary>
    private static HoldemTable Ended(WirePlayer me, bool emoticonsOn = true, int emotiType = 1)
    {
        var table = new HoldemTable();
        var settings = PlayerSettingData.GetInstance();
        // Both settings are written before the game end is delivered, because that message is what
        // makes the bar rise.
        settings.isEnableEmoti = emoticonsOn;
        settings.EmotiType = emotiType;
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.River, "bot", 9, "N", [], me, Bot));
        table.Settle();
        table.Deliver(HoldemWire.GameEnd(12_000, ["bot"], me, Bot));
        table.Settle();
        // The extra 0.1 second carries the clock past the end of the slide, so the state is no
        // longer in transition.
        table.Host.StepSeconds(PopEmotiBottom.SLIDE + 0.1);
        return table;
    }

    private static List<int> SentEmoticons(HoldemTable table) =>
        table.Sent().Where(m => m.Id == MessageId.C2GS_Action)
            .Select(m => C2GS_ACTION.GetRootAsC2GS_ACTION(MessageBody.Open(m.Body)))
            .Where(action => action.Action == ActionType.Emotion)
            .Select(action => action.ActionInfo)
            .ToList();

    [Theory]
    [InlineData("a seated player", 0, true, true)]
    [InlineData("a watcher", -1, true, false)]
    [InlineData("emoticons switched off", 0, false, false)]
    public void After_the_result_the_bar_rises_only_for_a_seated_player_with_emoticons_on(string who, int tableIdx, bool on, bool rises)
    {
        try
        {
            using var table = Ended(Mine(tableIdx), on);

            Assert.True(rises == BarUp(), who);
        }
        finally
        {
            // The setting lives in a shared instance, so it is put back even when the assertion
            // fails.
            PlayerSettingData.GetInstance().isEnableEmoti = true;
        }
    }

    [Fact]
    public void The_break_takes_the_bar_down()
    {
        using var table = Ended(Mine());
        Assert.True(BarUp());

        // The bar must be seen up first, otherwise finding it down after the break would prove
        // nothing.
        table.Deliver(TableWire.BreakTime(HoldemTable.T0 + 6000, (int)HoldemGameStep.BreakTime, 0, Mine(), Bot));
        table.Settle();
        table.Host.StepSeconds(PopEmotiBottom.SLIDE + 0.1);

        Assert.False(Bar()!.Node.ActiveSelf);
        Assert.Equal(PopEmoti.State.CLOSE, Bar()!.state);
    }

    [Theory]
    [InlineData("text setting", 1, 0)]
    [InlineData("text setting, last button", 1, -1)]
    [InlineData("picture setting", 0, 2)]
    public void A_press_on_the_bar_sends_its_emoticon_and_the_relayed_one_shows_on_the_own_seat(string why, int emotiType, int button)
    {
        using var table = Ended(Mine(), emotiType: emotiType);
        var bar = Bar()!;
        // The bar's length is known only once it is built, so -1 stands for the last button: with
        // 8 buttons it would become 7.
        button = button < 0 ? bar.list.Count - 1 : button;
        Assert.Empty(SentEmoticons(table));

        table.Click(bar.list[button]);

        int code = Assert.Single(SentEmoticons(table));
        // The button's entry in list_index is turned into a type under the same setting the bar
        // was built with: emotiType 1 gives isText true, 0 gives false.
        var expected = ViewEmoti.IndexToType(bar.list_index[button], isText: emotiType != 0);
        Assert.True((int)expected == code, why);
        Assert.False(bar.Node.ActiveSelf);

        // The relay carries the code that was really sent, so the display check below depends on
        // the press and not on a value chosen here.
        table.Deliver(HoldemWire.Emoticons(HoldemTable.T0 + 7000, (int)HoldemGameStep.Result, "bot", (Me, (EmotiType)code)));
        table.Host.Step(2);
        var own = table.Host.FindComponent<HD_EmotiControl>()!.lst_Emoti[0];
        // The setting decides which of the seat's two views must show: the text bubble or the
        // picture.
        if (emotiType != 0)
        {
            Assert.True(own.viewBubbleEmoti!.IsShown, why);
            Assert.NotEqual("", own.viewBubbleEmoti.Content);
        }
        else
        {
            Assert.True(own.viewGirlEmoti!.Node.ActiveSelf, why);
            Assert.Equal((EmotiType)code, own.viewGirlEmoti.type);
        }
    }
}
