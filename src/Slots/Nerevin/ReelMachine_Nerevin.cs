using System.Numerics;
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

    /// <summary>The round is over: every reel's expansion ended and its symbols plain again, the multiple back to 1.</summary>
    public void ExtandSymbolEnd()
    {
        foreach (var reel in Reels)
        {
            reel.ExtandSymbolMoveEnd();
            reel.ReturnSymbols();
        }
        ResetResultLine();
    }

    /// <summary>The end of a spin's expansion: every reel makes its expanded symbols its result (they show on until its next spin).</summary>
    public State Sequence_ExtandSymbolEnd()
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            foreach (var reel in Reels)
            {
                reel.ExtandSymbolMoveEnd();
            }
            state.setDone();
        });
        return state;
    }

    /// <summary>Every reel's current special symbols play their still pose once.</summary>
    public void AllExtandingSymbolSkeletonDimmed()
    {
        foreach (var reel in Reels)
        {
            reel.ExtandSymbolDimmed();
        }
    }

    /// <summary>Every reel's symbols showing their skeleton loop their still pose again.</summary>
    public void ResetAllRefreshSymbol()
    {
        foreach (var reel in Reels)
        {
            reel.RefreshSymbol();
        }
    }

    /// <summary>The world position of each visible row's symbol, per reel, recorded once the reels are first laid.</summary>
    public Dictionary<int, List<Vector3>>? dicSymbolPositionByReel;

    /// <summary>
    /// Records the world position of the symbol on each visible row of every reel (the lists only grow); the reels of
    /// a machine not shown yet (not woken) are read too.
    /// </summary>
    public void InitDicPositions()
    {
        dicSymbolPositionByReel ??= new Dictionary<int, List<Vector3>>();
        int rows = SlotClientDataManager.Get().visibleRow;
        foreach (var reel in AllReels())
        {
            for (int r = 0; r < rows; r++)
            {
                if (reel.GetSymbolTrim(r) is not { } symbol)
                {
                    continue;
                }
                if (!dicSymbolPositionByReel.TryGetValue(reel.reel_index, out var positions))
                {
                    positions = new List<Vector3>();
                    dicSymbolPositionByReel[reel.reel_index] = positions;
                }
                positions.Add(symbol.Node.Position);
            }
        }
    }

    /// <summary>The recorded world position of visible row <paramref name="row"/> of reel <paramref name="reelIndex"/>; zero when none was recorded.</summary>
    public Vector3 GetSymbolPositionTrim(int reelIndex, int row) =>
        dicSymbolPositionByReel is { } map && map.TryGetValue(reelIndex, out var positions) && row >= 0 && row < positions.Count
            ? positions[row]
            : Vector3.Zero;

    /// <summary>Every reel has laid a result.</summary>
    public bool IsAllFinishResultSymbol()
    {
        foreach (var controller in reelControllList)
        {
            if (controller.reel is Reel_Nerevin { IsCreatedResultSymbol: false })
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The skip cleared and the spin made unskippable; the state ends once every reel has laid its result.</summary>
    public override State ChangeSpinState() => ResultsLaidState(IsAllFinishResultSymbol);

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
