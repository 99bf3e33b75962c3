using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The cash respin board of the base game: its columns (<see cref="RollingReel_Ironmere"/>) hold one cell per window
/// cell, each either a held cash coin with its label or a spinning cell (<see cref="Symbol_Ironmere_Reel"/>), a tiny
/// reel of its own that lands a coin or stays empty. The board is built from the spin that started it (or from the
/// rules' previous result when play resumes), rolls its spinning cells while a respin is asked for, stops them one
/// after another on the respin's display and labels (one at a time, slowly, when only a few are left), and counts the
/// held values at the end. The cells are made once and reused, so a respin allocates nothing while it rolls.
/// </summary>
public partial class RollingRespin_Ironmere : Component
{
    private readonly List<Cell> _cells = new();

    /// <summary>The columns, in column order.</summary>
    public readonly List<RollingReel_Ironmere> listRollingReels = new();

    /// <summary>The number of columns.</summary>
    public int CountRollingReels => listRollingReels.Count;

    /// <summary>The board's columns and the cells of each column.</summary>
    public virtual int[] Shape => [3, 3, 3, 3, 3];

    /// <summary>The board's place in its column order of the respin display.</summary>
    public int CellCount => _cells.Count;

    /// <summary>The spinning cells are rolling (a respin is asked for).</summary>
    public bool IsRolling { get; private set; }

    /// <summary>The held cash coins' labels, column by column (empty where a cell is empty).</summary>
    public IEnumerable<string> Labels => _cells.Select(cell => cell.Label);

    /// <summary>The values the cells show, column by column (empty where a cell is empty).</summary>
    public IEnumerable<string> CellTexts => _cells.Select(cell => cell.Text.Content);

    /// <summary>Makes the cells under the board's node: <paramref name="width"/> by <paramref name="height"/> each; the centre column of a board of three holds one big cell.</summary>
    public void Init(float width, float height)
    {
        if (_cells.Count > 0)
        {
            return;
        }
        // The focus glow stands behind the cells, so that it rims the cell whose turn it is.
        InitLastEffect();
        var shape = Shape;
        for (int col = 0; col < shape.Length; col++)
        {
            bool big = shape.Length == 3 && col == 1;
            // A column stands at the board's origin; its cells keep their places on the board.
            var columnNode = new Node(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"RollingReel_{col}"), Node);
            columnNode.Rect.SizeDelta = Node.Rect.SizeDelta;
            var column = columnNode.AddComponent<RollingReel_Ironmere>();
            for (int row = 0; row < shape[col]; row++)
            {
                float w = big ? width * 3f : width;
                float h = big ? height * 3f : height;
                float x = shape.Length == 3 ? (col - 1) * width * 2f : (col - (shape.Length - 1) / 2f) * width;
                float y = big ? 0f : (1 - row) * height;
                var node = new Node($"cell_{col}_{row}", columnNode);
                node.Rect.SizeDelta = new Vector2(w, h);
                node.LocalPosition = new Vector3(x, y, 0f);
                var image = node.AddComponent<Image>();
                image.RaycastTarget = false;
                image.SpriteName = IronmereArt.EmptyCell;
                var label = IronmereSymbolLayout.CashLabel(node, MathF.Min(w, h) * (big ? 0.5f : 0.8f));
                var coin = node.AddComponent<Symbol_Ironmere_Cash>();
                coin.txtCash = label;
                var reel = Symbol_Ironmere_Reel.Create(node, this, col, row, w, h, (int)h);
                reel.Column = column;
                var cell = new Cell(col, row, image, label, reel, coin, column);
                _cells.Add(cell);
                column.Cells.Add(cell);
                column.listRespinSymbols.Add(reel);
            }
        }
        Init();
        OnCellsMade();
    }

    /// <summary>The columns collected in hierarchy order, each given its index and initialised once.</summary>
    public void Init()
    {
        listRollingReels.Clear();
        Node.GetComponentsInChildren(false, listRollingReels);
        for (int i = 0; i < listRollingReels.Count; i++)
        {
            var column = listRollingReels[i];
            column.RollingReel_Index = i;
            column.Init(this);
            column.AddEvent();
        }
    }

    /// <summary>Built from the current result: the win map emptied and the strips reset when <paramref name="isClearList"/>, then every column in order.</summary>
    public virtual void InitCreateSymbolWithResult(bool isClearList)
    {
        if (isClearList)
        {
            ResetStrips();
        }
        foreach (var column in listRollingReels)
        {
            column.InitCreateSymbolWithResult(isClearList);
        }
    }

    /// <summary>Every cell back to rest and out of its column's lists.</summary>
    public void ClearListRespinSymbol()
    {
        foreach (var column in listRollingReels)
        {
            column.ClearListRespinSymbol();
        }
    }

    /// <summary>
    /// Makes the visible board's strips and coins ready to draw: every spinning cell blank again, every coin at the
    /// cash depth. Run by the respin's way in at the end of the frame the board is shown in.
    /// </summary>
    public void InitClipiingAllSymbols()
    {
        foreach (var reel in GetAllRollingCashReelSymbols())
        {
            reel.SetInitSymbolDummy();
        }
        foreach (var coin in GetAllRollingCashSymbols())
        {
            coin.SetDepth(RollingReel_Ironmere.INIT_CASH_DEPTH);
        }
        foreach (var coin in GetAllFirstRollingCashSymbolList())
        {
            coin.SetDepth(RollingReel_Ironmere.INIT_CASH_DEPTH);
        }
    }

    /// <summary>After the cells are made (the free board adds the big centre's expansion).</summary>
    protected virtual void OnCellsMade()
    {
    }

    /// <summary>The cells of the board, column by column.</summary>
    protected IReadOnlyList<Cell> Cells => _cells;

    /// <summary>Builds the board from a spin's visible window: cash coins stay with their labels, every other cell is empty.</summary>
    public void AddSymbolWithResult(C_SlotSpinData_Ironmere spin)
    {
        ArgumentNullException.ThrowIfNull(spin);
        ResetStrips();
        foreach (var column in listRollingReels)
        {
            AddColumnWithResult(column, spin);
        }
    }

    /// <summary>One column from a spin's window (the free board reads the window's reels in its own layout).</summary>
    protected virtual void AddColumnWithResult(RollingReel_Ironmere column, C_SlotSpinData_Ironmere spin) => column.AddSymbolWithResult(spin.windowTrim, spin);

    /// <summary>One column from a respin display (the free board's centre in big forms).</summary>
    protected virtual void AddColumnWithRule(RollingReel_Ironmere column, C_SlotSpinData_Ironmere respin) => column.AddSymbolWithRule(respin);

    /// <summary>Builds the board from a respin display and its labels; a missing label leaves the cell empty.</summary>
    public void AddSymbolWithRule(C_SlotSpinData_Ironmere respin)
    {
        ArgumentNullException.ThrowIfNull(respin);
        ResetStrips();
        foreach (var column in listRollingReels)
        {
            AddColumnWithRule(column, respin);
        }
    }

    /// <summary>The spinning cells start their waiting roll, column by column, top to bottom.</summary>
    public void FakeRespin()
    {
        IsRolling = true;
        _timedOut = false;
        PreparePlaceholders();
        foreach (var column in listRollingReels)
        {
            column.FakeRespin();
        }
    }

    /// <summary>The waiting roll ends where it is (the result sequence takes the strips on from there).</summary>
    public void StopFakeRespin()
    {
        IsRolling = false;
        foreach (var column in listRollingReels)
        {
            column.StopFakeSymbolReel();
        }
    }

    /// <summary>Lands a respin: its display and labels replace the board's; how many coins landed now.</summary>
    public int ResultRespinSymbol(C_SlotSpinData_Ironmere respin)
    {
        ArgumentNullException.ThrowIfNull(respin);
        int landed = 0;
        foreach (var cell in _cells)
        {
            bool wasEmpty = cell.Label.Length == 0;
            var display = respin.listReelDisplay;
            bool cash = cell.Col < display.Count && cell.Row < display[cell.Col].Count && Consts_Ironmere.IsCashSymbol(display[cell.Col][cell.Row]);
            string label = cash ? respin.GetWindowLabelRespin(cell.Col, cell.Row) : string.Empty;
            SetCell(cell, label, Consts_Ironmere.SYMBOL_CASH);
            if (wasEmpty && label.Length > 0)
            {
                landed++;
                AddRollingWinSymbols(cell);
            }
        }
        return landed;
    }

    /// <summary>The value of every held coin at <paramref name="totalBet"/> (the centre of the free board counts nine of its label).</summary>
    public long HeldValue(long totalBet)
    {
        long sum = 0;
        foreach (var cell in _cells)
        {
            long value = long.TryParse(cell.Label, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var m)
                ? m * totalBet
                : SlotManager_Ironmere.GetConvertImageCash(cell.Label, totalBet);
            sum += IsBigCell(cell) && value > 0 && char.IsDigit(cell.Label[0]) ? 9 * value : value;
        }
        return sum;
    }

    /// <summary>The held coins, in board order.</summary>
    public int HeldCount
    {
        get
        {
            int count = 0;
            foreach (var cell in _cells)
            {
                count += cell.Label.Length > 0 ? 1 : 0;
            }
            return count;
        }
    }

    /// <summary>
    /// The held coins in the order they are counted: on the base board the coins that landed in the feature (column by
    /// column, top to bottom) before the coins it started with; on the free board the coins it started with first.
    /// </summary>
    public IEnumerable<Cell> CountOrder()
    {
        bool free = Shape.Length == 3;
        if (free)
        {
            foreach (var cell in _cells)
            {
                if (cell.IsInitial && cell.Label.Length > 0)
                {
                    yield return cell;
                }
            }
        }
        foreach (var cell in dicRollingWinSymbols.Values)
        {
            yield return cell;
        }
        if (!free)
        {
            foreach (var cell in _cells)
            {
                if (cell.IsInitial && cell.Label.Length > 0)
                {
                    yield return cell;
                }
            }
        }
    }

    /// <summary>The coins that landed during the feature, keyed by row + 10 x column (so listed column by column).</summary>
    public readonly SortedDictionary<int, Cell> dicRollingWinSymbols = new();

    /// <summary>The labels of the coins that landed during the feature, column by column.</summary>
    public IEnumerable<string> GetRollingWinSymbols() => dicRollingWinSymbols.Values.Select(cell => cell.Label);

    /// <summary>The labels of the coins the feature started with, column by column.</summary>
    public IEnumerable<string> GetAllFirstRollingCashSymbols() => _cells.Where(cell => cell.IsInitial && cell.Label.Length > 0).Select(cell => cell.Label);

    /// <summary>The coins every column was built with, in column order.</summary>
    public IEnumerable<Symbol_Ironmere_Cash> GetAllFirstRollingCashSymbolList() => listRollingReels.SelectMany(column => column.GetListInitRespinCashSymbols());

    /// <summary>The held coins now on the board, column by column.</summary>
    public IEnumerable<Symbol_Ironmere_Cash> GetAllRollingCashSymbols() => listRollingReels.SelectMany(column => column.GetCashSymbols().ToArray());

    /// <summary>A landed coin counted at <paramref name="key"/> (row + 10 x column); a key is counted once.</summary>
    public void AddRollingWinSymbols(Cell cell, int key)
    {
        ArgumentNullException.ThrowIfNull(cell);
        dicRollingWinSymbols.TryAdd(key, cell);
    }

    public void ClearRollingWinSymbols() => dicRollingWinSymbols.Clear();

    private void AddRollingWinSymbols(Cell cell) => AddRollingWinSymbols(cell, cell.Row + 10 * cell.Col);

    /// <summary>
    /// A flying copy of the <paramref name="index"/>-th held coin's value, standing on the coin (the centre of the free
    /// board carries nine of a multiple); none past the held coins.
    /// </summary>
    public DIrTextCash_Ironmere? PlayFinished(int index, bool withoutBig = false)
    {
        foreach (var cell in CountOrder())
        {
            if (withoutBig && IsBigCell(cell) || index-- > 0)
            {
                continue;
            }
            var invariant = System.Globalization.CultureInfo.InvariantCulture;
            return CloneTextCash(cell.Text, IsBigCell(cell) && long.TryParse(cell.Label, System.Globalization.NumberStyles.None, invariant, out var multiple)
                ? (9 * multiple).ToString(invariant)
                : cell.Label);
        }
        return null;
    }

    /// <summary>A flying copy of a value text, standing on it, carrying <paramref name="multi"/>.</summary>
    protected static DIrTextCash_Ironmere CloneTextCash(Text source, string multi) => DIrTextCash_Ironmere.CloneOf(source, multi);

    /// <summary>Every held coin's value redrawn at the current total bet.</summary>
    public void ChangeAllTextCash()
    {
        foreach (var cell in _cells)
        {
            if (cell.Label.Length > 0)
            {
                cell.Cash.ChangeTextCash();
            }
        }
    }

    protected bool IsBigCell(Cell cell) => Shape.Length == 3 && cell.Col == 1;

    /// <summary>
    /// A cell holds a coin of <paramref name="label"/> (a coin of the big form on the free board's centre unless
    /// <paramref name="id"/> is the normal form), or spins when the label is empty.
    /// </summary>
    public void SetCell(Cell cell, string label, int id)
    {
        ArgumentNullException.ThrowIfNull(cell);
        bool wasHeld = cell.Label.Length > 0;
        cell.Label = label ?? string.Empty;
        cell.Reel.Node.SetActive(cell.Label.Length == 0);
        if (wasHeld && cell.Label.Length == 0)
        {
            cell.Reel.ResetStrip();
        }
        cell.Image.SpriteName = cell.Label.Length > 0 ? IronmereArt.CoinFace : IronmereArt.EmptyCell;
        // The big cell shows nine of a multiple whichever form landed on it: it stands for the whole 3 x 3 symbol.
        cell.Cash.symbol_id = IsBigCell(cell) || id == Consts_Ironmere.SYMBOL_CASH_BIG ? Consts_Ironmere.SYMBOL_CASH_BIG : Consts_Ironmere.SYMBOL_CASH;
        cell.Cash.SetCashText(cell.Label);
        var symbols = cell.Column.listRespinSymbols;
        if (cell.Row < symbols.Count)
        {
            symbols[cell.Row] = cell.Label.Length > 0 ? cell.Cash : cell.Reel;
        }
    }

    /// <summary>The cell back to rest: no label, its strip blank and still.</summary>
    internal void ClearCell(Cell cell)
    {
        cell.Cash.ResetAnimation();
        cell.Reel.ResetAnimation();
        SetCell(cell, string.Empty, Consts_Ironmere.SYMBOL_CASH_REEL);
        cell.IsInitial = false;
    }

    /// <summary>One cell of the board: its place, its picture, its value text, its label, its coin and its spinning strip.</summary>
    public sealed class Cell(int col, int row, Image image, Text text, Symbol_Ironmere_Reel reel, Symbol_Ironmere_Cash cash, RollingReel_Ironmere column)
    {
        public Symbol_Ironmere_Reel Reel { get; } = reel;

        /// <summary>The cell's coin (its value text is the cell's).</summary>
        public Symbol_Ironmere_Cash Cash { get; } = cash;

        /// <summary>The column the cell belongs to.</summary>
        public RollingReel_Ironmere Column { get; } = column;

        public int Col { get; } = col;

        public int Row { get; } = row;

        public Image Image { get; } = image;

        public Text Text { get; } = text;

        public string Label { get; set; } = string.Empty;

        /// <summary>The coin was on the board when the feature started (or resumed).</summary>
        public bool IsInitial { get; set; }
    }
}
