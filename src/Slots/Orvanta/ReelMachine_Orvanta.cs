using Cardlume.SlotEngine;

namespace Cardlume.Slots.Orvanta;

/// <summary>One of Orvanta's two boards: the generation's machine spin sequence; it gives its reels their indices in controller order.</summary>
public sealed class ReelMachine_Orvanta : ReelMachine_NewGeneration
{
    public override void Init()
    {
        for (int i = 0; i < reelControllList.Count; i++)
        {
            (reelControllList[i].reel as Reel_Orvanta)?.Init(i);
        }
    }

    /// <summary>Every reel's group above joins its symbol list.</summary>
    public void CombineListSymbolUp()
    {
        foreach (var controller in reelControllList)
        {
            (controller.reel as Reel_Orvanta)?.CombineListSymbolUp();
        }
    }
}
