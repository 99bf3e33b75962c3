namespace Cardlume.Baccarat;

public sealed partial class BCR_NL_ScoreboardData
{
    // Bit layout of one round in a scoreboard record.
    private const int BitPlayer = 0x80;
    private const int BitBanker = 0x40;
    private const int BitPlayerPair = 0x20;
    private const int BitBankerPair = 0x10;
    private const int NumberMask = 0x0F;

    /// <summary>
    /// The rounds of a scoreboard record: standard Base64 of one byte per round, oldest first (bit 7 player won,
    /// bit 6 banker won, bit 5 player pair, bit 4 banker pair, bits 3 to 0 the winning total; neither winner bit
    /// is a tie). An empty, missing or undecodable text is an empty shoe.
    /// </summary>
    public static List<BCR_NL_ScoreboardCellData> Parsing(string? record)
    {
        var cells = new List<BCR_NL_ScoreboardCellData>();
        if (string.IsNullOrEmpty(record))
        {
            return cells;
        }
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(record);
        }
        catch (FormatException)
        {
            Log.Warning("Baccarat: a scoreboard record is not Base64; the shoe is shown empty.");
            return cells;
        }
        foreach (byte b in bytes)
        {
            int winner = (b & BitPlayer) != 0 ? BCR_NL_ScoreboardCellData.TYPE_PLAYER
                : (b & BitBanker) != 0 ? BCR_NL_ScoreboardCellData.TYPE_BANKER
                : BCR_NL_ScoreboardCellData.TYPE_TIE;
            cells.Add(new BCR_NL_ScoreboardCellData(winner, b & NumberMask, (b & BitPlayerPair) != 0, (b & BitBankerPair) != 0));
        }
        return cells;
    }

    /// <summary>The record byte of a round, the inverse of <see cref="Parsing"/>.</summary>
    public static byte ToByte(BCR_NL_ScoreboardCellData cell)
    {
        int b = cell.number & NumberMask;
        b |= cell.type switch
        {
            BCR_NL_ScoreboardCellData.TYPE_PLAYER => BitPlayer,
            BCR_NL_ScoreboardCellData.TYPE_BANKER => BitBanker,
            _ => 0,
        };
        b |= cell.ppair ? BitPlayerPair : 0;
        b |= cell.bpair ? BitBankerPair : 0;
        return (byte)b;
    }

    /// <summary>
    /// The derived value of a big-road position for this road's column offset k: 3 (red) when the pattern
    /// repeats, 1 (blue) when it breaks, 0 when the road has no entry there yet.
    /// </summary>
    public int CaculationBacarrat(int column, int row)
    {
        int k = TypeToKind();
        if (column < k)
        {
            return 0;
        }
        if (row == 0)
        {
            if (column == k)
            {
                return 0;
            }
            return GetLength(column - 1) == GetLength(column - k - 1) ? BCR_NL_ScoreboardCellData.TYPE_BANKER : BCR_NL_ScoreboardCellData.TYPE_PLAYER;
        }
        return GetType(column - k, row) == GetType(column - k, row - 1) ? BCR_NL_ScoreboardCellData.TYPE_BANKER : BCR_NL_ScoreboardCellData.TYPE_PLAYER;
    }

    /// <summary>The derived value a banker win would add now (0: no entry); a player win adds the other colour.</summary>
    public int GetNextIsRed()
    {
        int m = index;
        return type_prev_base == BCR_NL_ScoreboardCellData.TYPE_BANKER
            ? CaculationBacarrat(m, GetLength(m))
            : CaculationBacarrat(m + 1, 0);
    }

    private void AddBase(BCR_NL_ScoreboardCellData cell)
    {
        list.Add(cell);
        if (cell.type == BCR_NL_ScoreboardCellData.TYPE_TIE)
        {
            tie++;
        }
        else
        {
            if (cell.type != type_prev_base)
            {
                index++;
            }
            type_prev_base = cell.type;
            if (index == list_map.Count)
            {
                list_map.Add([]);
            }
            list_map[index].Add(cell);
            if (cell.type == BCR_NL_ScoreboardCellData.TYPE_BANKER)
            {
                if (cell.IsSuper6())
                {
                    super6++;
                }
                else
                {
                    banker++;
                }
            }
            else if (cell.type == BCR_NL_ScoreboardCellData.TYPE_PLAYER)
            {
                player++;
            }
        }
        if (cell.ppair)
        {
            ppair++;
        }
        if (cell.bpair)
        {
            bpair++;
        }
    }

    private void AddExtension(BCR_NL_ScoreboardCellData cell)
    {
        var placed = cell;
        if (TypeToKind() > 0)
        {
            if (cell.type == BCR_NL_ScoreboardCellData.TYPE_TIE)
            {
                return;
            }
            int value = CaculationBacarrat(index, GetLength(index) - 1);
            if (value == 0)
            {
                return;
            }
            placed = new BCR_NL_ScoreboardCellData(value);
        }
        if (type == TYPE.beadPlate)
        {
            Place(count / height, count % height, placed);
            count++;
            return;
        }
        PlaceOnLine(placed);
    }

    private void PlaceOnLine(BCR_NL_ScoreboardCellData cell)
    {
        ii++;
        if (cell.type != BCR_NL_ScoreboardCellData.TYPE_TIE)
        {
            if (cell.type != type_prev && type_prev != BCR_NL_ScoreboardCellData.TYPE_TIE)
            {
                ii = 0;
                index_extension++;
                i = index_extension;
            }
            type_prev = cell.type;
        }
        else if (i == -1)
        {
            type_prev = BCR_NL_ScoreboardCellData.TYPE_TIE;
            index_extension = 0;
            i = 0;
        }
        int line = index_extension + 1;
        int parity = line % 2;
        while (IsBlocked(i, ii, line, parity))
        {
            i++;
            ii = Math.Max(ii - 1, 0);
        }
        dic_line[i][ii] = line;
        Place(i, ii, cell);
    }

    private bool IsBlocked(int column, int row, int line, int parity)
    {
        if (row >= height || dic.ContainsKey(column, row))
        {
            return true;
        }
        int below = GetLine(column, row + 1);
        if (below != 0 && below % 2 == parity)
        {
            return true;
        }
        int left = GetLine(column - 1, row);
        return left != 0 && left != line && left % 2 == parity;
    }

    private void Place(int column, int row, BCR_NL_ScoreboardCellData cell)
    {
        dic[column][row] = cell;
        OnDraw?.Invoke(column, row, cell);
    }
}
