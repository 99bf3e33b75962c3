namespace Cardlume.SlotEngine;

/// <summary>
/// The client view of one spin, made from the raw spin right after parsing: the visible window (buffer rows
/// cut), a full copy for the reels, all wins (line wins first, then scatter wins), the earnings and the
/// scatter count. Theme subclasses extend it and keep the four build steps, which run once, in order, on
/// construction.
/// </summary>
public class C_SlotSpinData
{
    public S_SlotSpinData? data;

    /// <summary>The visible window per reel, top row first.</summary>
    public List<List<int>> windowTrim = new();

    /// <summary>The whole window per reel, buffer rows included, for the reels to show.</summary>
    public List<List<int>> windowModify = new();

    /// <summary>The wild multipliers without buffer rows, or none.</summary>
    public List<List<int>>? wildMultiTrim;

    /// <summary>All wins: the line wins, then the scatter wins.</summary>
    public List<WinPayLineData> listWinPayLineAll = new();

    public long winPayLineEarning;
    public long scatterBonusEarning;

    /// <summary>Cells of the visible window that hold the scatter id.</summary>
    public int total_scatter_count;

    /// <summary>An empty view, for themes that fill it themselves.</summary>
    public C_SlotSpinData()
    {
    }

    public C_SlotSpinData(S_SlotSpinData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Build(data);
    }

    /// <summary>Builds the view of <paramref name="data"/>: the record's missing win lists made empty, the windows copied, then the four build steps in order.</summary>
    protected void Build(S_SlotSpinData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        this.data = data;
        data.winPayLine ??= new List<WinPayLineData>();
        data.scatterBonus ??= new List<WinPayLineData>();
        windowTrim = DeepCopy(data.window);
        windowModify = DeepCopy(data.window);
        wildMultiTrim = data.wildMulti is null ? null : DeepCopy(data.wildMulti);
        listWinPayLineAll.AddRange(data.winPayLine);
        listWinPayLineAll.AddRange(data.scatterBonus);
        SetWindowTrim();
        SetWildMultiTrim();
        InitEarning();
        InitScatterCount();
    }

    /// <summary>Cuts the buffer rows: the client data's trim at each end, or half its buffer rows when it gives none.</summary>
    public virtual void SetWindowTrim()
    {
        var client = SlotClientDataManager.Get();
        Trim(windowTrim, client.windowTrimRow >= 0 ? client.windowTrimRow : client.bufferRow / 2);
    }

    /// <summary>Cuts half the client data's buffer rows from each end of the wild multipliers, for every machine.</summary>
    public virtual void SetWildMultiTrim()
    {
        if (wildMultiTrim is not null)
        {
            Trim(wildMultiTrim, SlotClientDataManager.Get().bufferRow / 2);
        }
    }

    public virtual void InitEarning()
    {
        winPayLineEarning = Sum(data?.winPayLine);
        scatterBonusEarning = Sum(data?.scatterBonus);
    }

    public virtual void InitScatterCount()
    {
        int scatterId = SlotClientDataManager.Get().scatterId;
        int count = 0;
        foreach (var reel in windowTrim)
        {
            foreach (int id in reel)
            {
                if (id == scatterId)
                {
                    count++;
                }
            }
        }
        total_scatter_count = count;
    }

    /// <summary>The raw line wins.</summary>
    public List<WinPayLineData>? GetWinPayLineData() => data?.winPayLine;

    /// <summary>The first line win on that pay line, or none.</summary>
    public WinPayLineData? GetWinPayLineDataByPayLine(int payLine)
    {
        if (data?.winPayLine is not { } wins)
        {
            return null;
        }
        foreach (var win in wins)
        {
            if (win.LineIndex == payLine)
            {
                return win;
            }
        }
        return null;
    }

    /// <summary>The visible column of a reel, or a new empty list outside the reels.</summary>
    public List<int> GetReelTrim(int reelIndex) =>
        reelIndex >= 0 && reelIndex < windowTrim.Count ? windowTrim[reelIndex] : new List<int>();

    /// <summary>Removes <paramref name="k"/> entries from each end of every column (a column too short to keep any ends empty).</summary>
    protected static void Trim(List<List<int>> columns, int k)
    {
        if (k <= 0)
        {
            return;
        }
        foreach (var column in columns)
        {
            if (column.Count <= 2 * k)
            {
                column.Clear();
                continue;
            }
            column.RemoveRange(column.Count - k, k);
            column.RemoveRange(0, k);
        }
    }

    private static List<List<int>> DeepCopy(List<List<int>>? source)
    {
        var copy = new List<List<int>>(source?.Count ?? 0);
        if (source is not null)
        {
            foreach (var column in source)
            {
                copy.Add(column is null ? new List<int>() : new List<int>(column));
            }
        }
        return copy;
    }

    private static long Sum(List<WinPayLineData>? wins)
    {
        long sum = 0;
        if (wins is not null)
        {
            foreach (var win in wins)
            {
                sum += win?.Earning ?? 0;
            }
        }
        return sum;
    }
}
