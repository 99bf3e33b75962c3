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

    public const string ResultLinePath = "Frame/title/imgResultLine";

    /// <summary>The special symbol this machine marks (-1: none).</summary>
    public int ActiveExtandSymbol { get; private set; } = -1;

    /// <summary>Marks <paramref name="id"/> as the special symbol on every reel (-1 for none: the base machine).</summary>
    public void InitActiveExtandSymbol(int id)
    {
        ActiveExtandSymbol = id;
        foreach (var reel in AllReels())
        {
            reel.InitActiveExtandSymbol(id);
        }
    }

    /// <summary>The multiple of the extra lines on the frame (the free-spin machine's), or none.</summary>
    public SlotFreeSpinResultLine_Nerevin? slotFreeSpinResultLine => Node.Find(ResultLinePath)?.GetComponent<SlotFreeSpinResultLine_Nerevin>();

    /// <summary>Every reel of this machine by reel index, those not woken yet (the machine never shown) too.</summary>
    public List<Reel_Nerevin> AllReels()
    {
        var reels = new List<Reel_Nerevin>();
        Node.GetComponentsInChildren(true, reels);
        return reels;
    }

    /// <summary>Every reel's expanded symbols go back to plain symbols, the multiple back to 1.</summary>
    public void ExtandSymbolEnd()
    {
        foreach (var reel in Reels)
        {
            reel.ExtandSymbolMoveEnd();
        }
        ResetResultLine();
    }

    public void ResetResultLine() => slotFreeSpinResultLine?.ResetImageResultLine();

    /// <summary>The items of <paramref name="list"/> in a random order (each inserted at a random place among those before it); the list stays as it is.</summary>
    public static List<T> ShuffleList<T>(IReadOnlyList<T> list, Random random)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(random);
        var shuffled = new List<T>(list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            shuffled.Insert(random.Next(0, i + 1), list[i]);
        }
        return shuffled;
    }
}
