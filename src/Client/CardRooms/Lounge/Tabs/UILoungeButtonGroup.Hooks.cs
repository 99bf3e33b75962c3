namespace Cardlume.CardRooms;

// What the tab row reaches in the card lobby, which fills it from its entry: the lounge entries and the player's
// lounge choice. Until it is built the row shows no entry tabs and a choice is not kept. (The slot tab fills the
// slot room list through the slot hooks.)
public sealed partial class UILoungeButtonGroup
{
    /// <summary>The prefix of the tab row's sprite names (the tab atlas), which the card lobby's art draws.</summary>
    public const string LoungeAtlas = "cardlobby_lounge_";

    private static readonly Seam<Func<IReadOnlyList<LOUNGE_ENTER_TYPE>>> s_loungeEntries = new(static () => []);
    private static readonly Seam<Action<LOUNGE_ENTER_TYPE>> s_chooseLounge = new(static _ => { });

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
}
