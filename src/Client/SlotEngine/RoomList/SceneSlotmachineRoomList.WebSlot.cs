namespace Cardlume.SlotEngine;

// The door to a web-hosted machine, which the card lobby's web slot popup fills from its entry.
public sealed partial class SceneSlotmachineRoomList
{
    private static readonly Seam<Func<string, Action, bool>> s_openWebSlot = new(NoWebSlot);

    /// <summary>
    /// Opens the web slot popup on a machine's page (given by its id), with what runs when the popup closes; false
    /// when it opened nothing. Until the card lobby fills it, nothing opens and the room list stays.
    /// </summary>
    public static Func<string, Action, bool> OpenWebSlot
    {
        get => s_openWebSlot.Value;
        set => s_openWebSlot.Value = value;
    }

    private static bool NoWebSlot(string gameId, Action onClose)
    {
        NotBuilt.Skip("PopWebViewSlotmachine " + gameId, "the web slot popup");
        return false;
    }
}
