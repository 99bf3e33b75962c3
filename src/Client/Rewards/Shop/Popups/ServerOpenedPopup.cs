namespace Cardlume.Rewards;

/// <summary>
/// The mark of a refill popup opened by the server popup dispatcher: set right before it opens, cleared by its
/// closing, which then moves the server popup queue on.
/// </summary>
internal static class ServerOpenedPopup
{
    /// <summary>Marks the popup and opens it; one that cannot open clears the mark and moves the queue on at once.</summary>
    public static void Open(ref bool isOpenServer, P_Popup record, Func<P_Popup, bool> open)
    {
        isOpenServer = true;
        if (!open(record))
        {
            isOpenServer = false;
            ServerPopupManager.GetInstance()?.SystemPopNext();
        }
    }

    /// <summary>Clears the mark on closing; whether the popup was opened by the dispatcher.</summary>
    public static bool Closed(ref bool isOpenServer)
    {
        var was = isOpenServer;
        isOpenServer = false;
        return was;
    }
}
