namespace Cardlume.CardRooms;

/// <summary>
/// The in-game overlay's pieces as a table's dressing (<see cref="CardTableOverlay.Dress"/>) places them on the
/// table's own scene: a seat's emoticon display, the mission bar and the table's option button; and whether the
/// scene takes the bar and the button this time. The overlay hands one to the dressing each time the scene loads.
/// </summary>
public interface ITableOverlayPieces
{
    /// <summary>
    /// The scene takes the mission bar and the option button: not while the table plays a recorded round (the
    /// replay's own layers take their place), nor when the scene carries the bar already.
    /// </summary>
    bool TakesBar { get; }

    /// <summary>Puts a seat's emoticon display under the seat's place (once), for the emoticons the table plays over that seat number.</summary>
    void SeatEmoticon(Node place, int seat);

    /// <summary>The mission bar layer with its toast and rank, its top edge that far below the screen's top, at the tables' scale; not yet placed.</summary>
    Node MissionBar(float top);

    /// <summary>The table's option button (opening the table's option popup, with the inbox badge), for the table to place.</summary>
    UiNode OptionButton();
}
