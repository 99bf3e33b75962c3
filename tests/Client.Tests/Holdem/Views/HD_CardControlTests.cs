using System.Collections;
using Cardlume.CardRooms;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Holdem;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem.Views;

/// <summary>The board's streets and the showdown's run-out, on the board and turn presets of the table's layout.</summary>
public sealed class HD_CardControlTests : IDisposable
{
    private static readonly CardType[] River = [CardType.SA, CardType.HK, CardType.D2, CardType.C9, CardType.S5];

    private readonly HeadlessHost _host;
    private readonly HD_CardControl _board;
    private readonly Runner _runner;

    public HD_CardControlTests()
    {
        _host = HeadlessHost.Start();
        ArtLibrary.Install();
        new PokerSubsystem().Register(new Cardlume.Core.ClientRegistry());
        Scenes.Register("SceneBoard", static _ =>
            Ui.Canvas("Table").Children(
                    SceneInGameHoldemLayout.Board(),
                    SceneInGameHoldemLayout.TurnPresets(),
                    Ui.Node("runner").With<Runner>())
                .Build());
        _host.LoadScene("SceneBoard");
        _board = _host.Get("Table/board").GetComponent<HD_CardControl>()!;
        _runner = _host.Get("Table/runner").GetComponent<Runner>()!;
    }

    public void Dispose() => _host.Dispose();

    private sealed class Runner : Component
    {
        public Routine Run(IEnumerator routine) => StartRoutine(routine);
    }

    private void Lay(int shown)
    {
        _board.CommunityCardFastDraw(River[..shown].ToList());
        _board.SetCommunityTypes(River.ToList());
    }

    /// <summary>The places in the order their cards were put down, and the seconds until the last is face up.</summary>
    private (List<int> Order, double Seconds) RunOut(IEnumerator routine)
    {
        var order = new List<int>();
        double start = _host.Clock.RealtimeSeconds;
        var run = _runner.Run(routine);
        for (int frame = 0; frame < 60 * 20 && !run.IsDone; frame++)
        {
            _host.Step();
            for (int place = 0; place < HD_CommunityCards.MAX; place++)
            {
                if (_board.communityCards.IsPlaced(place) && !order.Contains(place))
                {
                    order.Add(place);
                }
            }
        }
        Assert.True(run.IsDone, "the run-out ended");
        return (order, _host.Clock.RealtimeSeconds - start);
    }

    public static TheoryData<int, int[]> RunOuts => new()
    {
        // cards already on the board, the places that come out after them
        { 0, [0, 1, 2, 3, 4] },
        { 3, [3, 4] },
        { 4, [4] },
        { 5, [] },
    };

    [Theory]
    [MemberData(nameof(RunOuts))]
    public void A_showdown_runs_out_only_the_missing_cards_in_order_and_leaves_all_five_face_up(int shown, int[] comingOut)
    {
        Lay(shown);

        var (order, _) = RunOut(_board.StartShowDown(HoldemGameStep.Showdown));

        Assert.Equal(comingOut, order.Where(p => p >= shown).ToArray());
        _host.Step(2);
        Assert.All(Enumerable.Range(0, 5), place => Assert.True(_board.communityCards.lstCardObj[place]!.data!.isFront, "place " + place + " face up"));
        Assert.Equal(HD_DataInfo.Get().Community_CardPos, _board.communityCards.lstCardObj.Select(c => c!.Node.LocalPosition.X));
    }

    /// <summary>The turn turns slowly by its preset: its back shows until it is past its edge, its face when the board's two seconds for it are over.</summary>
    [Fact]
    public void The_turn_slides_out_and_turns_by_its_preset()
    {
        Lay(3);

        var run = _runner.Run(_board.StartStep2_Turn());
        _host.StepSeconds(HD_DataInfo.Get().Community_MoveTime[3] + 0.2);
        var turn = _board.communityCards.lstCardObj[3]!;
        Assert.True(turn.IsRotating);
        Assert.True(turn.rotate > 90f, "still showing its back");
        var light = _board.communityCards.fx_Holdem_ShowDown_TurnOpen!;
        Assert.True(light.ActiveSelf, "the turn's light plays while it turns");
        Assert.Equal(turn.Node.Position, light.Position);
        Assert.False(_board.communityCards.fx_Holdem_ShowDown_RiverOpen!.ActiveSelf);

        _host.StepSeconds(1.6);
        Assert.False(run.IsDone);
        _host.StepSeconds(0.3);

        Assert.True(run.IsDone);
        Assert.True(turn.data!.isFront);
        Assert.False(turn.IsRotating);
        Assert.Equal(0f, turn.rotate);
        Assert.Equal(HD_DataInfo.Get().Community_CardPos[3], turn.Node.LocalPosition.X);
        _host.StepSeconds(HD_CommunityCards.FxAfterOpen + 0.1);
        Assert.False(light.ActiveSelf, "the light goes out once the card is up");
    }

    /// <summary>A card that turned by a preset and went back to the pool flips by its own speed when it is handed out again.</summary>
    [Fact]
    public void A_pooled_card_forgets_the_preset_of_its_last_turn()
    {
        Lay(3);
        var run = _runner.Run(_board.StartStep2_Turn());
        _host.StepSeconds(HD_DataInfo.Get().Community_MoveTime[3] + 2.5);
        Assert.True(run.IsDone);
        var turned = _board.communityCards.lstCardObj[3]!;
        _board.HideCommunityCardObj();

        var again = CardFactory.GetInstance()!.Create(new CardData(CardType.S2, false), _board.Node).GetComponent<CardObject>()!;
        again.Open();
        _host.StepSeconds(0.5);

        Assert.Same(turned, again);
        Assert.Null(again._tweenRot);
        Assert.Equal(0f, again.rotate);
        Assert.False(again.IsRotating);
    }

    [Fact]
    public void The_flop_drops_in_and_its_three_cards_turn_up()
    {
        _board.SetCommunityTypes(River[..3].ToList());

        var (order, _) = RunOut(_board.StartStep1_Flop());
        _host.StepSeconds(1);

        Assert.Equal([0, 1, 2], order);
        Assert.Equal(3, _board.communityCards.lstCardObj.Count(c => c is { data.isFront: true }));
        Assert.False(_board.communityCards.IsPlaced(3));
    }

    /// <summary>The cards go round from the player after the boss and end with the boss; without the boss in the deal, in the deal's order.</summary>
    [Theory]
    [InlineData("boss", new[] { "boss", "a", "b", "c" }, new[] { "a", "b", "c", "boss" })]
    [InlineData("b", new[] { "a", "b", "c" }, new[] { "c", "a", "b" })]
    [InlineData("gone", new[] { "a", "b", "c" }, new[] { "a", "b", "c" })]
    public void The_deal_starts_after_the_boss_and_ends_with_the_boss(string boss, string[] dealt, string[] order)
    {
        var dealing = dealt.ToDictionary(id => id, _ => new List<CardType> { CardType.Back, CardType.Back });

        Assert.Equal(order, HD_CardControl.DealingOrder(dealing, boss));
    }
}
