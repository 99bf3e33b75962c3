namespace Cardlume.Baccarat;

/// <summary>
/// One scoreboard road of a Baccarat shoe (bead plate, big road, big eye boy, small road or cockroach pig): it
/// takes the finished rounds in order, keeps the big-road columns without ties, places each cell on a grid of
/// six rows and announces every placed cell through <see cref="OnDraw"/>, so that its views only draw what
/// they are told. The three derived roads place red (3) and blue (1) cells computed from the big-road columns.
/// </summary>
public sealed partial class BCR_NL_ScoreboardData
{
    public enum TYPE
    {
        beadPlate = 0,
        bigRoad = 1,
        bigEyeBoy = 2,
        smallRoad = 3,
        cockroachPig = 4,
    }

    /// <summary>The road kind, fixed at creation.</summary>
    public readonly TYPE type;

    /// <summary>Rows per column.</summary>
    public readonly int height = 6;

    /// <summary>Every round added, in order.</summary>
    public readonly List<BCR_NL_ScoreboardCellData> list = [];

    /// <summary>The big-road columns without ties: a new column whenever the winner changes.</summary>
    public readonly List<List<BCR_NL_ScoreboardCellData>> list_map = [];

    /// <summary>The current column of <see cref="list_map"/>; -1 before the first.</summary>
    public int index;

    /// <summary>The winner of the current <see cref="list_map"/> column (none 0 at first).</summary>
    public int type_prev_base;

    public int player;
    public int tie;
    public int banker;
    public int super6;
    public int ppair;
    public int bpair;

    /// <summary>Column and row of the last placed cell; -1 at first.</summary>
    public int i;
    public int ii;

    /// <summary>The number of the current line (streak) minus 1; -1 at first.</summary>
    public int index_extension;

    /// <summary>Cells placed on the bead plate.</summary>
    public int count;

    /// <summary>The placed cells by column and row.</summary>
    public readonly MultiKeyDictionary<int, int, BCR_NL_ScoreboardCellData> dic = new();

    /// <summary>The line number (from 1) of each occupied position, by column and row.</summary>
    public readonly MultiKeyDictionary<int, int, int> dic_line = new();

    /// <summary>The kind of the current line: 0 none, 1 or 3, or 2 when the road opened with a tie.</summary>
    public int type_prev;

    public BCR_NL_ScoreboardData(TYPE type)
    {
        this.type = type;
        InitData();
    }

    /// <summary>A cell has been placed at a column and a row.</summary>
    public event Action<int, int, BCR_NL_ScoreboardCellData>? OnDraw;

    /// <summary>The road has been emptied.</summary>
    public event Action? OnClear;

    /// <summary>Empties the road and zeroes its counters, without an event.</summary>
    public void InitData()
    {
        list.Clear();
        list_map.Clear();
        dic.Clear();
        dic_line.Clear();
        player = tie = banker = super6 = ppair = bpair = 0;
        count = 0;
        index = i = ii = index_extension = -1;
        type_prev_base = 0;
        type_prev = 0;
    }

    /// <summary><see cref="InitData"/>, then <see cref="OnClear"/>.</summary>
    public void Clear()
    {
        InitData();
        OnClear?.Invoke();
    }

    /// <summary>Empties the road, announces it, then adds every round of the list in order.</summary>
    public void SetData(IReadOnlyList<BCR_NL_ScoreboardCellData> cells)
    {
        // The list may be this road's own list: keep a copy before emptying it.
        IReadOnlyList<BCR_NL_ScoreboardCellData> copy = ReferenceEquals(cells, list) ? [.. cells] : cells;
        InitData();
        OnClear?.Invoke();
        AddDatas(copy);
    }

    public void AddDatas(IReadOnlyList<BCR_NL_ScoreboardCellData> cells)
    {
        for (int n = 0; n < cells.Count; n++)
        {
            AddData(cells[n]);
        }
    }

    public void AddData(BCR_NL_ScoreboardCellData cell)
    {
        AddBase(cell);
        AddExtension(cell);
    }

    /// <summary>Places every round again from the start, without <see cref="OnClear"/>.</summary>
    public void Redraw()
    {
        var copy = list.ToArray();
        InitData();
        AddDatas(copy);
    }

    /// <summary>The winner of the big-road column's cell; 0 when there is none.</summary>
    public int GetType(int column, int row)
    {
        if (column < 0 || column >= list_map.Count || row < 0 || row >= list_map[column].Count)
        {
            return 0;
        }
        return list_map[column][row].type;
    }

    /// <summary>The cells of a big-road column; 0 for a negative or missing column.</summary>
    public int GetLength(int column) => column < 0 || column >= list_map.Count ? 0 : list_map[column].Count;

    /// <summary>The column offset of a derived road (1 to 3); 0 for the bead plate and the big road.</summary>
    public int TypeToKind() => type is TYPE.bigEyeBoy or TYPE.smallRoad or TYPE.cockroachPig ? (int)type - 1 : 0;

    /// <summary>The line number at a position; 0 outside the occupied columns or rows 0 to 5, or on a free position.</summary>
    public int GetLine(int column, int row)
    {
        if (column < 0 || column >= dic_line.Count || row < 0 || row >= height)
        {
            return 0;
        }
        return dic_line.TryGetValue(column, out var rows) && rows.TryGetValue(row, out int line) ? line : 0;
    }

    /// <summary>The number of columns that hold placed cells.</summary>
    public int GetColumnCount()
    {
        int columns = 0;
        foreach (var (column, rows) in dic)
        {
            if (rows.Count > 0 && column + 1 > columns)
            {
                columns = column + 1;
            }
        }
        return columns;
    }
}
