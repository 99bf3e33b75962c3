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
        foreach (var path in FrameJackpots)
        {
            slotGame.Find(path)?.SetActive(false);
        }
    }

    // Where a machine scene keeps its frame jackpots, under the machine group beside the reels: one stack shared by
    // both reel sets (Ironmere), or one row under each reel set's window (Kyrelle: the base prizes and the free-spin ones).
    private static readonly string[] FrameJackpots = ["machine/Frame/Jackpot", "machine/ReelMachine_Base/Frame/Jackpot", "machine/ReelMachine_FreeSpin/Frame/Jackpot"];
}
