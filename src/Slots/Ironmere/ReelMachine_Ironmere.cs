using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Ironmere's free-spin board, and through <see cref="ReelMachine_Ironmere_Base"/> its base board: the generation's
/// machine spin sequence, and a placeholder spin that starts a second late when the free spins come next (the free
/// board has just opened). The free board has three reels: a left reel (column 0), the big centre reel (one symbol
/// over columns 1 to 3) and a right reel (column 4); the base board five, one per column.
/// </summary>
public class ReelMachine_Ironmere : ReelMachine_NewGeneration
{
    /// <summary>The pause before the first free spin's reels start.</summary>
    public const float FreeSpinStartPause = 1f;

    /// <summary>The reels of the free board.</summary>
    public const int FreeReels = 3;

    /// <summary>The window column a free reel shows (0, 2, 4); the big centre reel stands for the middle column.</summary>
    public static int FreeReelColumn(int reelIndex) => reelIndex switch
    {
        0 => 0,
        1 => 2,
        2 => 4,
        _ => -1,
    };

    /// <summary>
    /// A cell of the 5 × 3 window on the free board: columns 1 to 3 give the big centre symbol (whatever the row),
    /// columns 0 and 4 the side reels' rows; none when the board has more than three reels or outside the window.
    /// </summary>
    public override Symbol? GetSymbolTrim(int col, int row)
    {
        if (reelControllList.Count > FreeReels)
        {
            return null;
        }
        return col switch
        {
            0 => GetSymbolTrimFreeSpin(0, row),
            1 or 2 or 3 => GetSymbolTrimFreeSpin(1, 0),
            4 => GetSymbolTrimFreeSpin(2, row),
            _ => null,
        };
    }

    /// <summary>The jackpot counters of the machine's frame: one set beside the reels, shared by both boards.</summary>
    public Jackpot_Ironmere? JackpotIronmere;

    public const string JackpotPath = "Frame/Jackpot";

    /// <summary>Readies the board: its parts, then the engine's.</summary>
    public override void Init()
    {
        AwakeInit();
        base.Init();
    }

    /// <summary>Gathers the reels (hierarchy order) and the anticipation glows (hidden), and finds the jackpot counters.</summary>
    public void AwakeInit()
    {
        CollectReels();
        listReelFx.Clear();
        if (Node.Find("reelFx") is { } glows)
        {
            for (int i = 0; i < glows.ChildCount; i++)
            {
                glows.GetChild(i).SetActive(false);
                listReelFx.Add(glows.GetChild(i));
            }
        }
        JackpotIronmere = (Node.Find(JackpotPath) ?? Node.Parent?.Find(JackpotPath))?.GetComponent<Jackpot_Ironmere>();
    }

    /// <summary>The board has its three free reels with the big centre reel.</summary>
    public bool IsFreeBoardShaped => reelControllList.Count == FreeReels && reelControllList[1].reel is Reel_Ironmere { IsCenterBigReel: true };

    /// <summary>Reel <paramref name="col"/>, visible row <paramref name="row"/>, with no mapping; none outside the reels.</summary>
    public Symbol? GetSymbolTrimFreeSpin(int col, int row) => base.GetSymbolTrim(col, row);

    /// <summary>The cell read as reel <c>col</c>, visible row <c>row</c>, with no mapping; none outside the reels.</summary>
    public Symbol? GetSymbolFreeSpinTrim(Cell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        return GetSymbolTrimFreeSpin(cell.col, cell.row);
    }

    /// <summary>Reel <paramref name="col"/>'s visible row <paramref name="row"/> becomes <paramref name="newSymbol"/>; nothing outside the reels.</summary>
    public void ChangeListSymbolTrim(int col, int row, Symbol newSymbol)
    {
        if (col >= 0 && col < reelControllList.Count && reelControllList[col] is ReelController_Ironmere controller)
        {
            controller.ChangeListSymbol(row, newSymbol);
        }
    }

    /// <summary>Gathers the reels again after the layout has reshaped the board (the hierarchy order is the reel order).</summary>
    public void CollectReels()
    {
        reelControllList.Clear();
        Node.GetComponentsInChildren(true, reelControllList);
    }

    /// <summary>Before the first free spin a pause of <see cref="FreeSpinStartPause"/>, then the reels start.</summary>
    public override SequencialState GetFakeSpinState() => FreeSpinEntryFakeSpin.Of(this, SM_Iron.Instance is { IsNextFreeSpin: true }, FreeSpinStartPause);

    /// <summary>Every reel's visible coins put their halo out; ends.</summary>
    public State State_ClearSfxCashSymbol()
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            for (int i = 0; i < reelControllList.Count; i++)
            {
                Reel<Reel_Ironmere>(i)?.OnOffDelayEffectCashSymbol(false);
            }
            state.setDone();
        });
        return state;
    }
}
