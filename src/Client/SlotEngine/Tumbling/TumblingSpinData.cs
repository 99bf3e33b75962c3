namespace Cardlume.SlotEngine;

/// <summary>
/// The client view of a tumbling spin (six reels of five rows whose winning symbols vanish and are refilled from
/// above): a deep copy of every drop phase's window ("cwindow", each reel listed from the top) and of its
/// multipliers ("cWildMulti"), the line wins (the scatter wins kept apart), the scatter cells of the last phase
/// and the number of phases. Rows count from the bottom: list position r of a reel is row 4 - r. The engine's
/// trimmed windows stay empty; nothing of the tumbling themes reads them.
/// </summary>
public class TumblingSpinData : C_SlotSpinData
{
    public const int Rows = 5;
    public const int ScatterId = 9;
    public const int MultiplierId = 10;

    /// <summary>Every phase's window, reel by reel, each reel top first; none when the record has none.</summary>
    public List<List<List<int>>>? cWindowModify;

    /// <summary>Every phase's multipliers in the shape of <see cref="cWindowModify"/> (0 where none); none when the record has none.</summary>
    public List<List<List<int>>>? cWildMulti;

    /// <summary>The scatter wins of the spin.</summary>
    public List<WinPayLineData> listScatterBonus = new();

    /// <summary>The cells of the last phase that hold the scatter, reels in order, rows from the top of each reel.</summary>
    public List<Cell> listScatterCell = new();

    /// <summary>The number of phases; 0 without any.</summary>
    public int drop_phase;

    /// <summary>The view of <paramref name="record"/>; without one every list stays empty and there is no phase.</summary>
    public TumblingSpinData(S_SlotSpinData? record)
    {
        data = record;
        if (record is null)
        {
            return;
        }
        record.winPayLine ??= new List<WinPayLineData>();
        record.scatterBonus ??= new List<WinPayLineData>();
        ReadOptions(record);
        listWinPayLineAll.AddRange(record.winPayLine);
        listScatterBonus.AddRange(record.scatterBonus);
        SetWindowModify();
        SetWildMultiTrim();
        InitEarning();
        FindScatter();
        Finish();
    }

    /// <summary>Reads the theme's values of the record's options, before the copies are made; nothing in the base.</summary>
    protected virtual void ReadOptions(S_SlotSpinData record)
    {
    }

    /// <summary>The theme's last construction step, after the scatter cells; nothing in the base.</summary>
    protected virtual void Finish()
    {
    }

    /// <summary>
    /// Copies every phase's window, phase by phase and reel by reel; the count of phases. A record with the plain
    /// window only is a spin that did not tumble: its window is its one phase, so the reels still land on it.
    /// </summary>
    public void SetWindowModify()
    {
        drop_phase = 0;
        var phases = data?.cwindow ?? (data?.window is { } window ? new List<List<List<int>>> { window } : null);
        if (phases is null)
        {
            return;
        }
        cWindowModify = DeepCopy(phases);
        drop_phase = cWindowModify.Count;
    }

    /// <summary>Copies every phase's multipliers the same way (the tumbling themes' reading of the multipliers, not the engine's trim).</summary>
    public override void SetWildMultiTrim()
    {
        var phases = data?.cWildMulti ?? (data?.cwindow is null && data?.wildMulti is { } single ? new List<List<List<int>>> { single } : null);
        if (phases is null)
        {
            return;
        }
        cWildMulti = DeepCopy(phases);
        foreach (var phase in cWildMulti)
        {
            foreach (var reel in phase)
            {
                foreach (int value in reel)
                {
                    OnMultiplierCopied(value);
                }
            }
        }
    }

    /// <summary>Sees each multiplier value as it is copied; nothing in the base.</summary>
    protected virtual void OnMultiplierCopied(int value)
    {
    }

    /// <summary>The scatter cells of the last phase: reel i, list position r gives the cell (i, 4 - r).</summary>
    public void FindScatter()
    {
        listScatterCell.Clear();
        if (cWindowModify is null || drop_phase == 0)
        {
            return;
        }
        var last = cWindowModify[drop_phase - 1];
        for (int reel = 0; reel < last.Count; reel++)
        {
            var column = last[reel];
            for (int r = 0; r < column.Count; r++)
            {
                if (column[r] == ScatterId)
                {
                    listScatterCell.Add(new Cell(reel, Rows - 1 - r));
                }
            }
        }
    }

    private static List<List<List<int>>> DeepCopy(List<List<List<int>>> phases)
    {
        var copy = new List<List<List<int>>>(phases.Count);
        foreach (var phase in phases)
        {
            var reels = new List<List<int>>(phase?.Count ?? 0);
            if (phase is not null)
            {
                foreach (var column in phase)
                {
                    reels.Add(column is null ? new List<int>() : new List<int>(column));
                }
            }
            copy.Add(reels);
        }
        return copy;
    }
}
