using System.Numerics;
using Cardlume.Client.Tests.Holdem;
using Cardlume.Client.Tests.Poker;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Engine.Legacy;
using Cardlume.Holdem;
using Cardlume.Net;
using Cardlume.Poker;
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

    public static TheoryData<string> CardTables => [SceneInGamePoker.SCENE_NAME, SceneInGameBaduki.SCENE_NAME];

    /// <summary>
    /// A seat's bet label stands clear of every other seat, and the win-rate panel of every seat: a seat's panel, its
    /// bet amount's line (as wide as the panel, however long the amount) and its made-hand plate. The label is
    /// measured at the size its opening starts at.
    /// </summary>
    [Theory]
    [MemberData(nameof(CardTables))]
    public void The_bet_labels_and_the_win_rate_panel_stand_clear_of_the_other_seats(string scene)
    {
        using var table = new PokerTable(scene: scene);
        Canvas.ForceUpdateCanvases();
        var root = table.Base.Node;
        var faults = new List<string>();
        var winRate = root.Find("BG_UI/viewWebPlayerInfo")!.Rect.GetWorldRect();
        for (int seat = 0; seat < CardGame.MAX_USER; seat++)
        {
            var label = Grown(root.Find("UI/bets/bet" + seat + "/on")!.Rect.GetWorldRect(), OpeningScale);
            foreach (string part in (string[])["go/panel_bg", "go/panel_bg/tf_betting", "go/made"])
            {
                var box = root.Find("UI/CC/playarea" + (seat + 1) + "/" + part)!.Rect.GetWorldRect();
                if (Overlap(winRate, box))
                {
                    faults.Add($"the win-rate panel over playarea{seat + 1}/{part}");
                }
                for (int other = 0; other < CardGame.MAX_USER; other++)
                {
                    if (other != seat && Overlap(label, root.Find("UI/CC/playarea" + (other + 1) + "/" + part)!.Rect.GetWorldRect()))
                    {
                        faults.Add($"bet{seat} over playarea{other + 1}/{part}");
                    }
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The bet label's opening pops it in from this scale.
    private const float OpeningScale = 1.4f;

    private static Rect Grown(Rect box, float scale) =>
        Rect.FromMinMax(box.Center - box.Size * (scale / 2f), box.Center + box.Size * (scale / 2f));

    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > 2f && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > 2f;

    /// <summary>
    /// Wherever the highlight scrolls the win-rate panel (its first row, a middle one, its last), six whole rows
    /// stand in the panel's window and no row is cut at its edge.
    /// </summary>
    [Theory]
    [InlineData(GameType.Poker7, (int)Poker7Hand.RoyalFlush)]
    [InlineData(GameType.Poker7, (int)Poker7Hand.OnePair)]
    [InlineData(GameType.Baduki, (int)BadukiHand.Golf)]
    [InlineData(GameType.Baduki, (int)BadukiHand.Made9)]
    [InlineData(GameType.Baduki, (int)BadukiHand.Top)]
    public void The_win_rate_panel_shows_six_whole_rows_wherever_it_scrolls(GameType game, int hand)
    {
        using var table = new PokerTable(scene: game == GameType.Baduki ? SceneInGameBaduki.SCENE_NAME : SceneInGamePoker.SCENE_NAME);
        var view = table.Host.FindComponent<ViewWebPlayerInfo>()!;
        view.Node.SetActive(true);
        // The rows of the table's own game (the rig's server data may name the other game at first).
        view.RemoveAllSlot();
        table.Host.Step(1);
        view.InitSlots(game);
        table.Host.Step(2);
        ViewWebPlayerInfo.SelectMade(hand);
        table.StepSeconds(3);
        Canvas.ForceUpdateCanvases();

        Span<Vector3> corners = stackalloc Vector3[4];
        view.scrollView!.GetComponent<UIPanel>()!.GetWorldCorners(corners);
        var window = Rect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
        int whole = 0;
        var cut = new List<string>();
        foreach (var (name, row) in view.list_textpair)
        {
            var box = row.Node.Rect.GetWorldRect();
            if (box.Y >= window.Y - 0.5f && box.YMax <= window.YMax + 0.5f)
            {
                whole++;
            }
            else if (Overlap(box, window))
            {
                cut.Add($"{name} {box.Y}..{box.YMax} in {window.Y}..{window.YMax}");
            }
        }
        Assert.True(cut.Count == 0, "Rows cut at the window's edge:\n" + string.Join("\n", cut));
        Assert.Equal(ViewWebPlayerInfo.VISIBLE_ROWS, whole);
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

    // A full showdown: the player on server seat 0, the others each with a hand to open.
    private static readonly string[] Nine = [Me, "p1", "p2", "p3", "p4", "p5", "p6", "p7", "p8"];
    private static readonly CardType[] ShowdownBoard = [CardType.D9, CardType.C9, CardType.S5, CardType.H4, CardType.C2];
    private static readonly CardType[][] Holes =
    [
        [CardType.SA, CardType.HK], [CardType.H9, CardType.HQ], [CardType.S7, CardType.S8], [CardType.DA, CardType.DK], [CardType.C3, CardType.H3],
        [CardType.SJ, CardType.DJ], [CardType.H5, CardType.D5], [CardType.CK, CardType.CQ], [CardType.S4, CardType.D4],
    ];

    private static WirePlayer Player(int seat, bool open) => new(Nine[seat], seat)
    {
        Nickname = "Seat" + seat,
        Money = 250_000 + seat * 1_000,
        Cards = open || seat == 0 ? Array.ConvertAll(Holes[seat], WireCard.Up) : [WireCard.Hidden, WireCard.Hidden],
        Hand = (int)HoldemHand.OnePair,
        HandCards = [CardType.D9, CardType.C9],
        ResultMoney = seat == 1 ? 40_000 : -5_000,
    };

    /// <summary>
    /// At a full showdown (a nine-seat room, and a six-seat one with its seats spread) every opened hand stands clear
    /// of every seat's avatar, name and balance, its own seat's included, and the table reads as the hands open and at
    /// the result, with every seat's made-hand label up.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(6)]
    public void The_holdem_showdown_lays_every_opened_hand_clear_of_the_seats_avatars_names_and_balances(int roomSize)
    {
        using var table = new HoldemTable();
        var seated = Enumerable.Range(0, roomSize).ToArray();
        var closed = seated.Select(seat => Player(seat, open: false)).ToArray();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, "p1", roomSize, "N", [], closed));
        table.Settle();
        table.Deliver(TableWire.GameStart(HoldemTable.T0, (int)HoldemGameStep.Start, 900, "hand-9", closed));
        table.Settle();
        table.Deliver(HoldemWire.Draw(HoldemTable.T0 + 6000, (int)HoldemGameStep.Showdown, ShowdownBoard,
            [.. seated.Select(seat => new WireDraw(Nine[seat], Array.ConvertAll(Holes[seat], WireCard.Up), (int)HoldemHand.OnePair, [CardType.D9, CardType.C9]))]));
        table.Settle();
        table.Host.StepSeconds(1);
        // The others' local seats, as the room's size lays them out.
        var others = seated.Skip(1).Select(seat => PlayerInfoManager.GetInstance().GetIdToIndex(Nine[seat])).ToArray();
        Assert.All(others, local => Assert.InRange(local, 1, Nine.Length - 1));

        var faults = CardsOverSeats(table, others);
        faults.AddRange(LayoutCheck.Faults(Tables));

        table.Deliver(HoldemWire.GameEnd(40_000, ["p1"], [.. seated.Select(seat => Player(seat, open: true))]));
        table.Settle();
        table.Host.StepSeconds(1);
        Assert.All(others, local => Assert.True(HD_FinishMadeControl.Instance!.arrRoot[local]!.ActiveInHierarchy, $"seat {local}'s made hand shows"));
        faults.AddRange(CardsOverSeats(table, others));
        faults.AddRange(LayoutCheck.Faults(Tables));

        Assert.True(faults.Count == 0, "At the showdown:\n" + string.Join("\n", faults));
    }

    // Every opened card of the given seats against every seat's avatar, name and balance (where they stand, shown or not).
    private static List<string> CardsOverSeats(HoldemTable table, int[] opened)
    {
        Canvas.ForceUpdateCanvases();
        var faults = new List<string>();
        var seats = table.Scene.seats;
        foreach (int seat in opened)
        {
            var cards = table.Scene.board.arrHand[seat].arrCardObject[..2];
            Assert.All(cards, card => Assert.True(card!.Node.ActiveInHierarchy && card.data is { isFront: true }, $"seat {seat}'s hand is open"));
            foreach (var card in cards)
            {
                var box = card!.Node.Rect.GetWorldRect();
                for (int other = 0; other < seats.Length; other++)
                {
                    if (!seats[other].Node.ActiveInHierarchy)
                    {
                        continue;
                    }
                    foreach (string part in (string[])["profile", "ui/tf_name", "ui/tf_gold", "ui/loser/tf_loserGold", "winner/panel_winner"])
                    {
                        if (seats[other].Node.Find(part) is { } under && Overlap(box, under.Rect.GetWorldRect()))
                        {
                            faults.Add($"seat {seat}'s {card.Node.Name} over seat {other}'s {part}");
                        }
                    }
                }
            }
        }
        return faults;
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
