using Cardlume.CardRooms;

namespace Cardlume.Poker;

/// <summary>
/// The result chips: one pile view per seat of the five-seat table, all starting on the pot's place, over the
/// whole screen in the table's coordinates (the seats' chip places are in the same space). Stored hidden.
/// </summary>
public static class PopResultChipsLayout
{
    public const int LayerOrder = 4;

    public static Node Build()
    {
        var views = new UiNode[CardGame.MAX_USER];
        for (int i = 0; i < views.Length; i++)
        {
            views[i] = SceneInGamePokerLayout.PotPiles<ViewChipsTemp>("view" + i).With<CanvasGroup>();
        }
        return Ui.SubCanvas(PopResultChips.TEMPLATE, LayerOrder).Stretch().Children(
                Ui.Node("area").Size(1f, 1f).Children(views))
            .With<PopResultChips>()
            .Active(false)
            .Build();
    }
}
