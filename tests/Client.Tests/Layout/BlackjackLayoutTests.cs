using System.Numerics;
using Cardlume.Blackjack;
using Cardlume.Client.Tests.Blackjack;
using Cardlume.Engine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Layout;

/// <summary>The Blackjack table read as the player reads it: at the bets, after the deal, at the insurance question.</summary>
public sealed class BlackjackLayoutTests : BlackjackTest
{
    private const string Bottom = Scene + "/BJ_GameUI/BJ_UIBottom/go_playing";
    private readonly DealerRig _rig;

    public BlackjackLayoutTests()
    {
        _rig = new DealerRig(Host, Me);
        LoadTable();
        _rig.Connect();
    }

    // The table's things that stand one over the other by design.
    private static readonly LayoutCheck.Allowance[] Table =
    [
        new("/fx_private", "/BtnJoin_", "the join button of a private table glitters over its own face"),
    ];

    private int BetAndDeal()
    {
        _rig.Enter(1_000_000);
        Assert.True(_rig.RunUntil(() => BJ_Me.MainSeat != -1 && Data.CurrentStatusType == BJStatusType.SelectBet), "seated at betting");
        int seat = BJ_Me.MainSeat;
        Find<BJ_BtnBetting>(TablePath + "/BJ_BtnBetting_" + seat).Press();
        var deal = Find<BJ_BtnEnable>(Bottom + "/go_bet/btn_start");
        Assert.True(_rig.RunUntil(() => deal.IsEnable), "deal offered");
        LayoutCheck.AssertReadable(Table);
        deal.button!.Press();
        Assert.True(_rig.RunUntil(() => Cards(seat).Count == 2, 30), "dealt");
        return seat;
    }

    [Fact]
    public void The_bets_and_the_dealt_hands_leave_every_text_readable()
    {
        _rig.Stack(CardType.C8, CardType.S9, CardType.H8, CardType.S7);
        BetAndDeal();
        _rig.Run(2);

        LayoutCheck.AssertReadable(Table);
    }

    [Fact]
    public void The_insurance_question_leaves_every_text_readable()
    {
        _rig.Stack(CardType.C8, CardType.SA, CardType.H8, CardType.S6);
        int seat = BetAndDeal();
        var insurance = Find<BJ_UIInsurance>(TablePath + "/UIInsurance_" + seat);
        Assert.True(_rig.RunUntil(() => insurance.IsShown), "the insurance question");

        LayoutCheck.AssertReadable(Table);
    }

    /// <summary>The settlement read as the player reads it: the hand's win over its cards and the round's result money.</summary>
    [Fact]
    public void The_settlement_leaves_every_text_readable()
    {
        // Me: 10 and king, 20, against the dealer's 9 over 8, 17: the hand stands and wins.
        _rig.Stack(CardType.C10, CardType.S9, CardType.HK, CardType.S8);
        int seat = BetAndDeal();
        var stand = Find<BJ_ActionButton>(Bottom + "/go_action/btn_stand");
        Assert.True(_rig.RunUntil(() => stand.Node.Find("on")!.ActiveSelf, 10), "the turn");
        stand.Press();
        var result = Find<BJ_ViewResult>(TablePath + "/ViewResult_" + seat);
        Assert.True(_rig.RunUntil(() => result.IsPlusShown, 15), "the round's result money");
        _rig.Run(1);

        LayoutCheck.AssertReadable(Table);
    }

    /// <summary>
    /// Every word the table writes, shown now or kept for later (its buttons, menu, banners, prompts and the round's
    /// figures, and the rules printed on the felt), comes in the client's language, Korean here: no English word is left
    /// among them, in a text or in a generated picture. The players' names are theirs.
    /// </summary>
    [Fact]
    public void Every_word_of_the_table_is_in_the_clients_language()
    {
        _rig.Stack(CardType.C8, CardType.S9, CardType.H8, CardType.S7);
        BetAndDeal();
        _rig.Run(2);

        var english = new List<string>();
        foreach (var text in Host.Get(Scene).GetComponentsInChildren<Text>(includeInactive: true))
        {
            var path = text.Node.Name;
            var words = System.Text.RegularExpressions.Regex.Replace(text.PlainText, "<[^>]*>", " ");
            if (path.StartsWith("tf_nick", StringComparison.Ordinal))
            {
                continue;
            }
            if (System.Text.RegularExpressions.Regex.IsMatch(words, "[A-Za-z]{3,}"))
            {
                english.Add(text.Node.Parent?.Name + "/" + path + ": \"" + text.PlainText + "\"");
            }
        }
        // The words printed in the table's generated pictures (the felt's rules among them) are read as well.
        foreach (var printed in KoreanWordsLayoutTests.PrintedWords(Host.Get(Scene)))
        {
            if (System.Text.RegularExpressions.Regex.IsMatch(printed[(printed.IndexOf(": ", StringComparison.Ordinal) + 2)..], "[A-Za-z]{3,}"))
            {
                english.Add(printed);
            }
        }
        Assert.True(english.Count == 0, "English words on the table:\n" + string.Join("\n", english));
    }

    /// <summary>While bets are taken, the double-bet pill offered over my spot leaves a gap to my bet's figure beside the chips.</summary>
    [Fact]
    public void The_double_bet_pill_stands_clear_of_my_bets_figure()
    {
        _rig.Enter(1_000_000);
        Assert.True(_rig.RunUntil(() => BJ_Me.MainSeat != -1 && Data.CurrentStatusType == BJStatusType.SelectBet), "seated at betting");
        int seat = BJ_Me.MainSeat;
        Find<BJ_BtnBetting>(TablePath + "/BJ_BtnBetting_" + seat).Press();
        var pill = Host.Get(TablePath + "/BtnDoubleBet_" + seat + "/go");
        var figure = Host.Get(TablePath + "/ChipsBet_" + seat + "/tf_chip").GetComponent<Text>()!;
        Assert.True(_rig.RunUntil(() => pill.ActiveInHierarchy && figure.PlainText.Length > 0), "the double-bet pill offered over my bet");

        var pillRect = pill.Rect.GetWorldRect();
        var box = LayoutCheck.TextBox(figure);
        const float gap = 4f;
        var around = new Rect(box.X - gap, box.Y - gap, box.Width + 2 * gap, box.Height + 2 * gap);
        Assert.False(pillRect.Overlaps(around), $"the double-bet pill at {pillRect} touches my bet's figure \"{figure.PlainText}\" at {box}");
        LayoutCheck.AssertReadable(Table);
    }

    /// <summary>The rules printed on the felt stay clear of every seat's hand total, where its hand lies.</summary>
    [Fact]
    public void No_hand_total_stands_over_the_rules_printed_on_the_felt()
    {
        var felt = Host.Get(TablePath + "/bg/pink").Rect.GetWorldRect();
        var scale = new Vector2(felt.Width / BlackjackArt.FeltSize.X, felt.Height / BlackjackArt.FeltSize.Y);
        var art = BlackjackArt.FeltRules;
        // The art's rows run down from its top; the frame's y runs up from the bottom.
        var rules = new Rect(felt.X + art.X * scale.X, felt.YMax - (art.Y + art.Height) * scale.Y, art.Width * scale.X, art.Height * scale.Y);
        for (int seat = 0; seat < 4; seat++)
        {
            var badge = Host.Get(TablePath + "/BJ_HandGroup_" + seat + "/hand_0/viewHandNum/go").Rect.GetWorldRect();
            Assert.False(badge.Overlaps(rules), $"the total of seat {seat} at {badge} covers the rules at {rules}");
        }
    }
}
