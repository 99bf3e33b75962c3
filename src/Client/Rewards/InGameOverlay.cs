using Cardlume.CardRooms;

namespace Cardlume.Rewards;

/// <summary>
/// Dresses a card table's scene with the in-game overlay when it loads, as the table's definition says
/// (<see cref="CardTableOverlay.Dress"/>): the table places the overlay's pieces on its own scene - an emoticon
/// display over every seat, the mission bar with its toast and rank ("UIInGame_Mission") and the table's option
/// button. A replay of a table gets only the seat displays (its own layers take the mission bar's and the menu's
/// place), and a scene carrying the bar already gets no second one.
/// </summary>
public static class InGameOverlay
{
    /// <summary>At a table the bar stands smaller, clear of the right seat's hand total and of the bet areas.</summary>
    public const float TableScale = 0.72f;

    public static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var roots = new List<Node>();
        scene.GetRootNodes(roots);
        foreach (var root in roots)
        {
            if (CardTables.OfScene(root.Name)?.Overlay is { } overlay)
            {
                Dress(root, overlay);
            }
        }
    }

    /// <summary>Dresses a table scene's root by the table's overlay definition; a table without a dressing is left as it is.</summary>
    public static void Dress(Node root, CardTableOverlay table)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(table);
        table.Dress?.Invoke(root, new Pieces(table, table.IsReplay?.Invoke() != true && root.Find(InGameMissionLayout.Name) is null));
    }

    // The overlay's pieces for one dressing of a table's scene.
    private sealed class Pieces(CardTableOverlay table, bool takesBar) : ITableOverlayPieces
    {
        public bool TakesBar => takesBar;

        public void SeatEmoticon(Node place, int seat)
        {
            ArgumentNullException.ThrowIfNull(place);
            if (place.Find("ViewEmoticon") is null)
            {
                TableOverlayLayout.EmoticonDisplay(seat).Build().SetParent(place, worldPositionStays: false);
            }
        }

        public Node MissionBar(float top) => InGameMissionLayout.Layer(top).Scale(TableScale).Build();

        public UiNode OptionButton() => TableOverlayLayout.OptionButton(table);
    }
}
