using Cardlume.CardRooms;

namespace Cardlume.Poker;

/// <summary>
/// A card game's own parts of the shared table scene, by the place they go: over the felt ("BG_UI"), beside the
/// hands ("area"), among the seats ("UI/CC"), in the table's interface ("UI") and on the top layer ("UI_top").
/// </summary>
internal sealed class TableParts
{
    /// <summary>The felt's printed pattern, with the game's name.</summary>
    public string FeltPattern { get; init; } = PokerArt.FeltPattern;

    public UiNode[] BackgroundUi { get; init; } = [];

    public UiNode[] Area { get; init; } = [];

    public UiNode[] Seats { get; init; } = [];

    public UiNode[] Ui { get; init; } = [];

    public UiNode[] Top { get; init; } = [];
}
