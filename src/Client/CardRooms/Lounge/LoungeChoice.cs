namespace Cardlume.CardRooms;

/// <summary>
/// The last lounge entry the player pressed, in the card lobby's lounge panel or in a card table's lounge buttons:
/// the card lobby keeps it, and a table's entry reads it for the lounge game to come back to. One per session.
/// </summary>
public static class LoungeChoice
{
    private static readonly SessionValue<LOUNGE_ENTER_TYPE> s_selected = new(static () => LOUNGE_ENTER_TYPE.NONE);

    /// <summary>The lounge entry pressed last; none before the first press of a session.</summary>
    public static LOUNGE_ENTER_TYPE Selected
    {
        get => s_selected.Value;
        set => s_selected.Value = value;
    }
}
