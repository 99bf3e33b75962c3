using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// A Nerevin reel machine (the scene holds the base and the free-spin one): the engine's spin of all its reels, and
/// on the free-spin machine the expansion of the special symbol, reel after reel from the left.
/// </summary>
public sealed class ReelMachine_Nerevin : ReelMachine_Base
{
    /// <summary>The reels of this machine, by reel index.</summary>
    public IEnumerable<Reel_Nerevin> Reels
    {
        get
        {
            foreach (var controller in reelControllList)
            {
                if (controller.reel is Reel_Nerevin reel)
                {
                    yield return reel;
                }
            }
        }
    }

    /// <summary>Every reel's expanded symbols go back to plain symbols.</summary>
    public void ExtandSymbolEnd()
    {
        foreach (var reel in Reels)
        {
            reel.ExtandSymbolMoveEnd();
        }
    }
}
