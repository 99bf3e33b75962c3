using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// The walking wilds of Pazmire's free spins: characters put on cells (at the entry into free spins from the
/// scatters, at a reopening from the wilds), and each free spin's walk built from the result's moves: every
/// character walks cell by cell (columns first, never diagonally) beside its target scatter, eats it, takes the
/// target's multiplier and steps onto it; the scatters no character took become new characters. None of these
/// states can be skipped.
/// </summary>
public sealed partial class SubGameStateManager_Pazmire
{
    /// <summary>The walk sounds, played in turn across moves and spins.</summary>
    public readonly List<string> listWalks = new()
    {
        nameof(SlotManager_Pazmire.EXTRA_CLIP.EffectSymbolWildMove1),
        nameof(SlotManager_Pazmire.EXTRA_CLIP.EffectSymbolWildMove2),
        nameof(SlotManager_Pazmire.EXTRA_CLIP.EffectSymbolWildMove3),
    };

    /// <summary>The walk sound played next.</summary>
    public int CurrentListWalkIndex;

    /// <summary>
    /// A character on every visible cell of the free board showing <paramref name="symbolId"/> (reels from the left,
    /// rows from the top), with the rules' multiplier (<paramref name="isRuleData"/>) or this result's, each turning
    /// up; <paramref name="OnCompleted"/> for a cell once its character has turned up, <paramref name="OnFinished"/>
    /// after the last one (half a second without a cell).
    /// </summary>
    public void InitCreateWildPazm(int symbolId, bool isRuleData, Action<Cell>? OnCompleted, Action? OnFinished)
    {
        var cells = SM_Pazmire.Instance?.ReelMachine_Free?.GetSymbolPositionCell(symbolId) ?? new List<Cell>();
        float t = 0.5f;
        foreach (var cell in cells)
        {
            if (Characters?.TakeWild() is not { } wild)
            {
                continue;
            }
            wild.SetPosition(cell.col, cell.row);
            if (isRuleData)
            {
                wild.SetMultiInit(cell.col, cell.row);
            }
            else
            {
                wild.SetMulti(cell.col, cell.row);
            }
            float d = wild.PlayChangeAnimation();
            if (OnCompleted is not null)
            {
                var placed = cell;
                After(d, () => OnCompleted(placed));
            }
            t = d;
        }
        PlayExtra(SlotManager_Pazmire.EXTRA_CLIP.EffectSymbolScatterWildChange);
        if (OnFinished is not null)
        {
            After(t, OnFinished);
        }
    }

    /// <summary>
    /// This free spin's walk, from the result's moves and the characters standing now: 0 the result depths with the
    /// overflow (the first walk starts with it); per move its walk beside the target, the eating and the step onto
    /// the target, a pause between two moves; new characters for the scatters left; a last pause after any move.
    /// A move whose start cell has no character adds nothing.
    /// </summary>
    public SequencialState Sequence_WildMultiplierEffect()
    {
        var sequence = new SequencialState();
        sequence.insert(0, State_SetDepth(true));
        var moves = (SlotRuleManager.Instance as SlotRuleManager_Pazmire)?.DicMoves;
        var pool = Characters;
        if (moves is null || moves.Count == 0 || pool is null)
        {
            return sequence;
        }
        int scatters = SlotResultManager_Pazmire.GetInstance()?.GetCountResultSymbol(Consts_Pazmire.SCATTER) ?? 0;
        int o = 0;
        int counted = 0;
        bool addNew = false;
        foreach (var (start, target) in moves)
        {
            counted++;
            if (pool.GetWild(start[0], start[1]) is not { } wild)
            {
                continue;
            }
            addNew |= scatters > pool.ActiveWildPazmCount;
            wild.SetPosition(start[0], start[1]);
            sequence.insert(o, Sequence_MoveWildSideToScatter(wild, start[0], start[1], target[0], target[1]));
            sequence.insert(o + 1, State_CheckSurroundingsAndEat(wild, target[0], target[1]));
            sequence.insert(o + 2, State_LastMovWildToScatter(wild, target[0], target[1]));
            if (counted != moves.Count)
            {
                sequence.insert(o + 3, State_DelayNext(Config.WildPazm_Next_DelayTime));
                o += 4;
            }
            else
            {
                o += 3;
            }
        }
        if (addNew)
        {
            sequence.insert(o, State_DelayNext(Config.WildPazm_DelayAdd));
            sequence.insert(o + 1, State_ExtraAddWildPazm());
            o += 2;
        }
        sequence.insert(o, State_DelayNext(Config.WildPazmEnd_DelayEnd));
        return sequence;
    }

    /// <summary>The active board's result depths (with the overflow when <paramref name="isOverflow"/>) and its folk symbols over the frame; ends.</summary>
    public State State_SetDepth(bool isOverflow) => Make(state =>
    {
        if (Active is { } machine)
        {
            machine.AllReelSetDepthResult(isOverflow);
            machine.SetOverFlowHighSymbol();
        }
        state.setDone();
    });

    /// <summary>The character's unit steps beside the target, each followed by the pause of a step; empty when it stands there already.</summary>
    public SequencialState Sequence_MoveWildSideToScatter(WildPazm wild, int startCol, int startRow, int targetCol, int targetRow)
    {
        var sequence = new SequencialState();
        var steps = MoveAndCheck(wild, startCol, targetCol, startRow, targetRow);
        for (int i = 0; i < steps.Count; i++)
        {
            sequence.insert(2 * i, steps[i]);
            sequence.insert(2 * i + 1, State_DelayNext(Config.WildPazmMove_DelayTime));
        }
        return sequence;
    }

    /// <summary>
    /// The unit steps from the start cell to a cell beside the target, columns first, never diagonally; the step
    /// onto the target is left to the last move. Every step moves one cell on from where the one before ended.
    /// </summary>
    public List<State> MoveAndCheck(WildPazm wild, int startCol, int targetCol, int startRow, int targetRow)
    {
        ArgumentNullException.ThrowIfNull(wild);
        var (columnSteps, rowSteps) = WalkSteps(startCol, targetCol, startRow, targetRow);
        var running = new int[] { startCol, startRow };
        int dc = Math.Sign(targetCol - startCol);
        int dr = Math.Sign(targetRow - startRow);
        var steps = new List<State>(columnSteps + rowSteps);
        for (int i = 0; i < columnSteps; i++)
        {
            steps.Add(Step(wild, running, dc, 0));
        }
        for (int i = 0; i < rowSteps; i++)
        {
            steps.Add(Step(wild, running, 0, dr));
        }
        return steps;
    }

    /// <summary>How many unit steps along the columns and then the rows bring a character from the start beside the target.</summary>
    public static (int Columns, int Rows) WalkSteps(int startCol, int targetCol, int startRow, int targetRow)
    {
        int dc = Math.Abs(startCol - targetCol);
        int dr = Math.Abs(startRow - targetRow);
        return (dc, dr) switch
        {
            ( >= 2, 0) => (dc - 1, 0),
            ( >= 2, 1) => (dc, 0),
            ( >= 2, _) => (dc, dr - 1),
            (1, >= 1) => (0, dr),
            (1, _) => (0, 0),
            (0, >= 2) => (0, dr - 1),
            _ => (0, 0),
        };
    }

    private State Step(WildPazm wild, int[] running, int dc, int dr) => Make(state =>
    {
        running[0] += dc;
        running[1] += dr;
        PlaySoundWalk();
        wild.HighSortOrder();
        wild.MovePosition(running[0], running[1], state.setDone);
    });

    /// <summary>
    /// The character eats the target scatter: its eating towards it; at its end the target's multiplier punches in;
    /// the scatter hides a moment into it; ends a little before the eating ends, the character standing still.
    /// </summary>
    public State State_CheckSurroundingsAndEat(WildPazm wild, int targetCol, int targetRow) => Make(state =>
    {
        float d = wild.PlayEatAnimation(targetCol, targetRow);
        After(d, () =>
        {
            PlayExtra(SlotManager_Pazmire.EXTRA_CLIP.EffectSymbolWildMultiply);
            wild.SetMulti(targetCol, targetRow);
        });
        After(Config.WildPazmEat_DelayHide, () => Active?.OffScatterSymbol(targetCol, targetRow));
        PlayExtra(SlotManager_Pazmire.EXTRA_CLIP.EffectSymbolWildEating);
        After(MathF.Max(0f, d + Config.WildPazmEat_OffSet), () =>
        {
            wild.PlayStopAnimation();
            state.setDone();
        });
    });

    /// <summary>The character steps onto the target; there the eaten scatter gives its place to a hidden wild; ends.</summary>
    public State State_LastMovWildToScatter(WildPazm wild, int targetCol, int targetRow) => Make(state =>
    {
        PlaySoundWalk();
        float t = LastMove(wild, wild.Col, targetCol, wild.Row, targetRow);
        After(t, () =>
        {
            Active?.RemoveScatterAndNewSymbol(targetCol, targetRow);
            state.setDone();
        });
    });

    /// <summary>The step onto the target (along the column or the row that differs); its time, 0 when the character stands on it.</summary>
    public static float LastMove(WildPazm wild, int startCol, int targetCol, int startRow, int targetRow)
    {
        ArgumentNullException.ThrowIfNull(wild);
        float t = 0f;
        if (startCol != targetCol)
        {
            wild.HighSortOrder();
            t = wild.MovePosition(targetCol, targetRow, wild.SetSortOrder);
        }
        if (startRow != targetRow)
        {
            wild.HighSortOrder();
            t = wild.MovePosition(targetCol, targetRow, wild.SetSortOrder);
        }
        return t;
    }

    /// <summary>A new character with the rules' multiplier on every visible scatter no move took; ends after the last one turned up.</summary>
    public State State_ExtraAddWildPazm() => Make(state =>
    {
        var targets = (SlotRuleManager.Instance as SlotRuleManager_Pazmire)?.DicMoves ?? new List<KeyValuePair<List<int>, List<int>>>();
        var cells = SlotResultManager_Pazmire.GetInstance()?.GetAllScatterSymbolCells() ?? new List<Cell>();
        float t = 0f;
        foreach (var cell in cells)
        {
            if (targets.Any(move => move.Value[0] == cell.col && move.Value[1] == cell.row) || Characters?.TakeWild() is not { } wild)
            {
                continue;
            }
            wild.SetPosition(cell.col, cell.row);
            wild.SetMultiInit(cell.col, cell.row);
            t = wild.PlayChangeAnimation();
            if (Active?.GetSymbolTrim(cell) is Symbol_Pazmire symbol && SM_Pazmire.Instance?.ReelMachine_Free is { } free)
            {
                symbol.ForcedChangeDummy(SlotManager_Pazmire.GetDummySymbolId(free.GetListSymbolTrim(cell.col), cell.row));
            }
        }
        PlayExtra(SlotManager_Pazmire.EXTRA_CLIP.EffectSymbolScatterWildChange);
        DoneAfter(state, t);
    });

    /// <summary>The next walk sound in turn.</summary>
    public void PlaySoundWalk() => SM_Pazmire.Instance?.PlaySFXExtra(GetNextWalk());

    /// <summary>The walk sound whose turn it is, the turn moving on (the first without a list).</summary>
    public SlotManager_Pazmire.EXTRA_CLIP GetNextWalk()
    {
        if (listWalks.Count == 0)
        {
            return SlotManager_Pazmire.EXTRA_CLIP.EffectSymbolWildMove1;
        }
        if (CurrentListWalkIndex >= listWalks.Count)
        {
            CurrentListWalkIndex = 0;
        }
        string name = listWalks[CurrentListWalkIndex];
        CurrentListWalkIndex = (CurrentListWalkIndex + 1) % listWalks.Count;
        return Enum.TryParse<SlotManager_Pazmire.EXTRA_CLIP>(name, out var clip) ? clip : SlotManager_Pazmire.EXTRA_CLIP.EffectSymbolWildMove1;
    }

    private static void PlayExtra(SlotManager_Pazmire.EXTRA_CLIP clip) => SM_Pazmire.Instance?.PlaySFXExtra(clip);
}
