namespace Cardlume.SlotEngine;

/// <summary>Switches parts of a machine's frame off by machine id: the two machines that show their jackpots in the top bar lose their frame jackpots.</summary>
public static class SlotUIClassification
{
    public static void Init(Node slotGame)
    {
        try
        {
            JackpotUI(slotGame, SlotManager_Base.game_id);
        }
        catch (InvalidOperationException e)
        {
            // A missing part is not an error for the launch.
            Log.Info("Slot frame jackpots left as they are: " + e.Message);
        }
    }

    public static void JackpotUI(Node slotGame, string gameId)
    {
        ArgumentNullException.ThrowIfNull(slotGame);
        if (gameId is not ("ironmere" or "kyrelle"))
        {
            return;
        }
        slotGame.Find("Slot_UI/SlotMachineBase/Frame/Jackpot")?.SetActive(false);
        slotGame.Find("Slot_UI/SlotMachineFreeSpin/Frame/Jackpot")?.SetActive(false);
    }
}
