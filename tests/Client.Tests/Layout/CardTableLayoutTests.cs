using Cardlume.Client.Tests.Holdem;
using Cardlume.Client.Tests.Poker;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Holdem;
using Cardlume.SlotEngine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Layout;

/// <summary>The seven-card poker and Hold'em tables read as the player reads them: the deal, the player's turn and the result.</summary>
public sealed class CardTableLayoutTests
{
    // The tables' things that stand one over the other by design.
    private static readonly LayoutCheck.Allowance[] Tables =
    [
        new("UI_top/pokerSelect", "viewPot", "the card choice panel stands over the pot while the player picks; the pot shows again when it closes"),
        new("HD_FinishMade/", "ui/made/", "a Hold'em seat's end-of-hand box stands where its made-hand label does and reads the same hand"),
        new("UI_top/pokerSelect", "viewWebPlayerInfo", "the card choice panel stands over the top rows of the win-rate panel while the player picks; they show again when it closes"),
    ];

    private const string Me = HoldemTable.Me;

    [Fact]
    public void The_seven_card_table_is_readable_at_the_deal_the_turn_and_the_result()
    {
        using var table = new PokerTable();
        TableSteps.Deal(table);
        LayoutCheck.AssertReadable(Tables);

        table.Deliver(TableSteps.MyTurn(PokerTable.T0 + 5000, (BettingType.Die, 0), (BettingType.Call, 100), (BettingType.Half, 300)));
        table.Host.Step(2);
        LayoutCheck.AssertReadable(Tables);
    }

    [Fact]
    public void The_holdem_table_is_readable_at_the_players_turn_with_the_pre_fold_mark()
    {
        using var table = new HoldemTable();
        var mine = new WirePlayer(Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)] };
        var other = new WirePlayer("bot", 1) { Cards = [WireCard.Hidden, WireCard.Hidden] };
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, "bot", 9, "N", [], mine, other));
        table.Settle();
        table.Deliver(TableWire.GameStart(HoldemTable.T0, (int)HoldemGameStep.Start, 300, "hand-1", mine, other),
            TableWire.ReadyBetting(HoldemTable.T0, (int)HoldemGameStep.Betting1, 1, Me, HoldemTable.T0 + 10_000, (BettingType.Die, 0), (BettingType.Call, 2_000)));
        table.Settle();

        LayoutCheck.AssertReadable(Tables);
    }

    /// <summary>At the showdown the opened hands stand clear of their players' names and balances, a second after they open and at the result.</summary>
    [Fact]
    public void The_holdem_showdown_leaves_every_name_and_balance_readable()
    {
        using var table = new HoldemTable();
        table.Deliver(RecordedHoldemHand.Entry());
        table.Settle();
        var faults = new List<string>();
        double opened = -1, now = 0;
        HoldemRecordedHandTests.Play(table, RecordedHoldemHand.Hand(), () =>
        {
            now += 1 / 60.0;
            var hand = table.Scene.board.arrHand[1].arrCardObject;
            if (opened < 0 && hand[0]!.Node.ActiveSelf && hand[0]!.data is { isFront: true })
            {
                opened = now;
            }
            if (opened >= 0 && faults.Count == 0 && (Math.Abs(now - opened - 1) < 0.5 / 60 || Math.Abs(now - opened - 5) < 0.5 / 60))
            {
                faults.AddRange(LayoutCheck.Faults(Tables));
            }
        });

        Assert.True(opened >= 0, "the showdown opened");
        Assert.True(faults.Count == 0, "Unreadable texts at the showdown:\n" + string.Join("\n", faults));
    }

    /// <summary>The developer controls (the "AI" trigger, the auto button and its ping) stand clear of the Hold'em table's own buttons.</summary>
    [Fact]
    public void The_holdem_tables_buttons_stay_readable_under_the_developer_auto_play_controls()
    {
        using var table = new HoldemTable();
        var mine = new WirePlayer(Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)] };
        var other = new WirePlayer("bot", 1) { Cards = [WireCard.Hidden, WireCard.Hidden] };
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, "bot", 9, "N", [], mine, other));
        table.Settle();
        SlotDeveloperMode.IsOn = true;
        try
        {
            ButtonAI.OnSceneLoaded(Scenes.ActiveScene, LoadSceneMode.Single);
            Assert.NotNull(ButtonAI.OnClick());
            table.Host.Step(2);

            LayoutCheck.AssertReadable(Tables);
        }
        finally
        {
            SlotDeveloperMode.IsOn = false;
        }
    }
}
