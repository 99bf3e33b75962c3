/*
 * Builds the node trees of three developer scenes. Each goes through Scene, which puts the felt, a
 * stretched "scene" node and the button row under one canvas and then attaches the scene's
 * component. Node names are a contract here, because the components look up their hands and panel
 * by name when they wake.
 */
using Cardlume.CardRooms;
using Cardlume.Poker;

namespace Cardlume.DevScenes;

/// <summary>The hand-state scenes: the felt, the hands where the seven-card table has them, the numbered buttons.</summary>
public static class HandStateSceneLayout
{
    public static Node One() =>
        Scene<TestHandState>(TestHandState.SceneName, 15,
            Hand("hand", 0),
            Hand("hand2", 1));

    public static Node Table()
    {
        var hands = new UiNode[SeatLayout.HandPlaces.Length];
        for (int i = 0; i < hands.Length; i++)
        {
            hands[i] = Hand("hand" + i, i);
        }
        return Scene<TestHandState2>(TestHandState2.SceneName, 9, Ui.Node("area").Size(1f, 1f).Children(hands));
    }

    public static Node BigCard() =>
        Scene<TestHandStateBigCard>(TestHandStateBigCard.SceneName, TestHandStateBigCard.Deals.Length,
            Hand("hand", 0),
            SceneInGamePokerLayout.ChoicePanel("UIPokerSelectBigCard").Pos(0f, 60f));

    /// <summary>
    /// The seat indexes both HandPlaces and HandScales, so each needs an entry for it.
    /// </summary>
    private static UiNode Hand(string name, int seat)
    {
        var place = SeatLayout.HandPlaces[seat];
        return Ui.Node(name).Pos(place.X, place.Y).Size(1f, 1f).Scale(SeatLayout.HandScales[seat]).With<HandObject>();
    }

    /// <summary>
    /// The button count repeats T's own ButtonCount (15, 9 or the number of deals), so change both
    /// together.
    /// </summary>
    private static Node Scene<T>(string name, int buttons, params UiNode[] parts)
        where T : DevButtons, new() =>
        Ui.Canvas(name).Children(
                Ui.Image("bg", PokerArt.FeltBase).Stretch().NoRaycast(),
                Ui.Node("scene").Stretch().Children(parts))
            .Children(DevButtons.Row(buttons))
            .With<T>()
            .Build();
}
