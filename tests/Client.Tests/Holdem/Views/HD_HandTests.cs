using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Holdem;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem.Views;

/// <summary>The seat hands of the card director as the table's layout builds them, with no players seated.</summary>
public sealed class HD_HandTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly HD_CardControl _board;

    public HD_HandTests()
    {
        _host = HeadlessHost.Start();
        // The seat model is the process's: a table of an earlier test may have left players in it.
        PlayerInfoManager.GetInstance().Init();
        ArtLibrary.Install();
        new PokerSubsystem().Register(new Cardlume.Core.ClientRegistry());
        Scenes.Register("SceneHands", static _ => Ui.Canvas("Table").Child(SceneInGameHoldemLayout.Board()).Build());
        _host.LoadScene("SceneHands");
        _board = _host.Get("Table/board").GetComponent<HD_CardControl>()!;
    }

    public void Dispose() => _host.Dispose();

    private static void Table(string rule, HoldemGameStep step)
    {
        GameServerData.GetInstance().hdRule = rule;
        GameServerData.GetInstance().game_step = (int)step;
    }

    /// <summary>The turn of a node about the screen axis, in degrees.</summary>
    private static float Tilt(Node node)
    {
        var q = node.LocalRotation;
        float degrees = 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
        return degrees > 180f ? degrees - 360f : degrees <= -180f ? degrees + 360f : degrees;
    }

    /// <summary>
    /// Two backs dealt to a seat settle and tilt one after the other, each after the flight and the hand's pause;
    /// in rule "C" they wait upright for the discard.
    /// </summary>
    [Theory]
    [InlineData("N", true)]
    [InlineData("B", true)]
    [InlineData("C", false)]
    public void Two_backs_tilt_one_after_the_other(string rule, bool tilts)
    {
        Table(rule, HoldemGameStep.Start);
        var data = HD_DataInfo.Get();
        float wait = data.CardToHandTime + data.handEndToScaleTime;
        var hand = _board.arrHand[3];
        var (first, second) = (hand.arrBackCard[0]!, hand.arrBackCard[1]!);

        hand.CardDealing(false, 0, _board.Node.Position);
        hand.CardDealing(false, 1, _board.Node.Position);
        _host.StepSeconds(wait + 0.25);

        Assert.Equal(tilts ? HD_Hand.TiltDegrees : 0f, Tilt(first), 1);
        Assert.Equal(tilts ? Vector3.One : data.BackCardScale * HD_Hand.FlyingBackScale, first.LocalScale);
        Assert.Equal(0f, Tilt(second), 1);
        Assert.Equal(data.BackCardScale * HD_Hand.FlyingBackScale, second.LocalScale);
        _host.StepSeconds(wait + 0.2);
        Assert.Equal(tilts ? -HD_Hand.TiltDegrees : 0f, Tilt(second), 1);
        Assert.Equal(hand.GetCardPos(false, 1, true), second.LocalPosition);
        Assert.Equal(0, hand.MoveCount);
        Assert.False(hand.arrCardObject[0]!.Node.ActiveSelf || hand.arrCardObject[1]!.Node.ActiveSelf, "the backs fly, not the face cards");
    }

    public sealed record FastDraw(string What, string Rule, HoldemGameStep Step, int Seat, CardType[] Codes, int Faces, int Backs, bool Tilted)
    {
        public override string ToString() => What;
    }

    public static TheoryData<FastDraw> FastDraws => new()
    {
        // unknown codes (0 and the back) show as backs at their resting scale, tilted apart
        new FastDraw("unknown", "N", HoldemGameStep.Betting1, 3, [CardType.None, CardType.Back], 0, 2, true),
        new FastDraw("known", "N", HoldemGameStep.Betting2, 3, [CardType.SA, CardType.HK], 2, 0, false),
        // the bottom seat has no back pictures: another player's cards there lie as face cards, tilted
        new FastDraw("bottom seat", "N", HoldemGameStep.Betting1, 0, [CardType.None, CardType.None], 2, 0, true),
        // rule "C": nothing tilts; the third back shows only while the players choose
        new FastDraw("choosing", "C", HoldemGameStep.Choice, 3, [CardType.Back, CardType.Back, CardType.Back], 0, 3, false),
        new FastDraw("after the choice", "C", HoldemGameStep.Betting1, 3, [CardType.Back, CardType.Back, CardType.Back], 0, 2, false),
    };

    [Theory]
    [MemberData(nameof(FastDraws))]
    public void A_hand_laid_out_at_once_shows_a_back_for_each_unknown_card(FastDraw draw)
    {
        Table(draw.Rule, draw.Step);
        var data = HD_DataInfo.Get();
        var hand = _board.arrHand[draw.Seat];

        _board.HandCardFastDrow(draw.Seat, [.. draw.Codes]);
        _host.StepSeconds(0.3);

        var faces = hand.arrCardObject.Where(c => c!.Node.ActiveSelf).Select(c => c!.Node).ToList();
        var backs = hand.arrBackCard.Where(b => b is { ActiveSelf: true }).Select(b => b!).ToList();
        Assert.Equal(draw.Faces, faces.Count);
        Assert.Equal(draw.Backs, backs.Count);
        Assert.All(backs, b => Assert.Equal(data.BackCardScale, b.LocalScale));
        Assert.All(faces, f => Assert.Equal(draw.Seat == 0 ? data.OpenCardMyScale : data.OpenCardScale, f.LocalScale));
        Assert.All(faces.Concat(backs).Take(2), n => Assert.Equal(draw.Tilted, MathF.Abs(Tilt(n)) > 1f));
        Assert.Equal(0, hand.MoveCount);
    }

    /// <summary>A seat outside the table and an empty hand lay nothing out.</summary>
    [Fact]
    public void A_seat_outside_the_table_or_no_codes_lays_nothing_out()
    {
        Table("N", HoldemGameStep.Betting1);
        _board.HandCardFastDrow(2, [CardType.Back, CardType.Back]);

        _board.HandCardFastDrow(9, [CardType.SA, CardType.HK]);
        _board.HandCardFastDrow(-1, [CardType.SA, CardType.HK]);
        _board.HandCardFastDrow(2, []);

        Assert.All(_board.arrHand, hand => Assert.DoesNotContain(hand.arrBackCard, b => b is { ActiveSelf: true }));
        Assert.Null(_board.arrHand[2].SetCard(3, CardType.SA, true));
    }

    public static TheoryData<int, string> Sides => new()
    {
        { 1, "left" },
        { 5, "left" },
        { 6, "right" },
        { 8, "right" },
        { 0, "none" },
    };

    /// <summary>
    /// An opened hand shows its faces at once with its backs gone, tilted apart; another seat's cards take their
    /// backs' places, the bottom seat's stay where they lie.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sides))]
    public void An_opened_hand_lies_over_its_seat_by_its_side(int seat, string side)
    {
        Table("N", HoldemGameStep.Showdown);
        var data = HD_DataInfo.Get();
        _board.HandCardFastDrow(seat, [CardType.None, CardType.None]);
        var hand = _board.arrHand[seat];
        var before = hand.arrCardObject.Select(c => c!.Node.LocalPosition).ToArray();
        var backs = hand.arrBackCard[..2].Select(b => b?.Position).ToArray();

        Assert.True(hand.ShowDown([CardType.H9, CardType.HQ]));
        _host.StepSeconds(0.3);

        var cards = hand.arrCardObject[..2].Select(c => c!).ToArray();
        Assert.Equal([CardType.H9, CardType.HQ], cards.Select(c => c.GetIndex()));
        Assert.All(cards, c => Assert.True(c.Node.ActiveSelf && c.data!.isFront && !c.IsRotating));
        Assert.DoesNotContain(hand.arrBackCard, b => b is { ActiveSelf: true });
        Assert.Equal([HD_Hand.TiltDegrees, -HD_Hand.TiltDegrees], cards.Select(c => MathF.Round(Tilt(c.Node))));
        // Another seat's opened cards turn over where its backs lay, above the seat; the bottom seat's stay put.
        for (int i = 0; i < 2; i++)
        {
            if (side == "none")
            {
                Assert.Equal(before[i], cards[i].Node.LocalPosition);
            }
            else
            {
                Assert.True(Vector3.Distance(backs[i]!.Value, cards[i].Node.Position) < 0.01f, $"card {i} at {cards[i].Node.Position}, its back at {backs[i]}");
            }
        }
        Assert.Equal(side == "left", hand.isLeftUser);
        Assert.Equal(side == "right", hand.isRightUser);
    }

    /// <summary>Another player's discard of rule "C": the third back flies back to the director and goes, the two left tilt at the backs' places.</summary>
    [Fact]
    public void A_discard_flies_the_third_back_home_and_tilts_the_two_left()
    {
        Table("C", HoldemGameStep.Choice);
        var data = HD_DataInfo.Get();
        _board.HandCardFastDrow(4, [CardType.Back, CardType.Back, CardType.Back]);
        var hand = _board.arrHand[4];
        var third = hand.arrBackCard[2]!;

        hand.ChoiceCardEffect(4);
        _host.StepSeconds(data.CardToHandTime + 0.1);

        Assert.False(third.ActiveSelf);
        Assert.Equal(_board.Node.Position.X, third.Position.X, 1);
        Assert.Equal(_board.Node.Position.Y, third.Position.Y, 1);
        for (int i = 0; i < 2; i++)
        {
            var back = hand.arrBackCard[i]!;
            Assert.True(back.ActiveSelf);
            Assert.Equal(new Vector3(data.ArrUserBackCardPos[i], 0f, 0f), back.LocalPosition);
            Assert.Equal(i == 0 ? HD_Hand.TiltDegrees : -HD_Hand.TiltDegrees, Tilt(back), 1);
        }
    }
}
