namespace Cardlume.CardRooms;

// What the tab row reaches in the card lobby and the slot engine, which fill it from their entries: the lounge
// entries and the player's lounge choice (the card lobby's), and the slot room list (the slot engine's). Until
// they are built the row shows no entry tabs, a choice is not kept, and the slot tab opens nothing.
public sealed partial class UILoungeButtonGroup
{
    /// <summary>The prefix of the tab row's sprite names (the tab atlas), which the card lobby's art draws.</summary>
    public const string LoungeAtlas = "cardlobby_lounge_";

    private static readonly Seam<Func<IReadOnlyList<LOUNGE_ENTER_TYPE>>> s_loungeEntries = new(static () => []);
    private static readonly Seam<Action<LOUNGE_ENTER_TYPE>> s_chooseLounge = new(static _ => { });
    private static readonly Seam<Action<List<P_SlotMachineGameData>?>> s_showSlotRoomList =
        new(static _ => NotBuilt.Skip("SceneSlotmachineRoomList.Init", "the slot room list"));

    /// <summary>The card lobby's lounge entries, in order: the tabs after the room lists' own.</summary>
    public static Func<IReadOnlyList<LOUNGE_ENTER_TYPE>> LoungeEntries
    {
        get => s_loungeEntries.Value;
        set => s_loungeEntries.Value = value;
    }

    /// <summary>Keeps the game the player chose in the lounge (the card lobby's lounge choice, which a Baccarat entry reads).</summary>
    public static Action<LOUNGE_ENTER_TYPE> ChooseLounge
    {
        get => s_chooseLounge.Value;
        set => s_chooseLounge.Value = value;
    }

    /// <summary>Fills the slot room list with the slot list's machines, before the row shows that sub-screen.</summary>
    public static Action<List<P_SlotMachineGameData>?> ShowSlotRoomList
    {
        get => s_showSlotRoomList.Value;
        set => s_showSlotRoomList.Value = value;
    }
}
