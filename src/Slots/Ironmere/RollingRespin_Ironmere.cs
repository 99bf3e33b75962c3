using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The cash respin board of the base game: one cell per window cell, each either a held cash coin with its label or
/// a spinning cell (<see cref="Symbol_Ironmere_Reel"/>), a tiny reel of its own that lands a coin or stays empty. The
/// board is built from the spin that started it (or from the rules' previous result when play resumes), rolls its
/// spinning cells while a respin is asked for, stops them one after another on the respin's display and labels (one
/// at a time, slowly, when only a few are left), and counts the held values at the end. The cells are made once and
/// reused, so a respin allocates nothing while it rolls.
/// </summary>
public partial class RollingRespin_Ironmere : Component
{
    private readonly List<Cell> _cells = new();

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
            for (int row = 0; row < shape[col]; row++)
            {
                float w = big ? width * 3f : width;
                float h = big ? height * 3f : height;
                float x = shape.Length == 3 ? (col - 1) * width * 2f : (col - (shape.Length - 1) / 2f) * width;
                float y = big ? 0f : (1 - row) * height;
                var node = new Node($"cell_{col}_{row}", Node);
                node.Rect.SizeDelta = new Vector2(w, h);
                node.LocalPosition = new Vector3(x, y, 0f);
                var image = node.AddComponent<Image>();
                image.RaycastTarget = false;
                image.SpriteName = IronmereArt.EmptyCell;
                var label = IronmereSymbolLayout.CashLabel(node, MathF.Min(w, h) * (big ? 0.5f : 0.8f));
                var reel = Symbol_Ironmere_Reel.Create(node, this, col, row, w, h, (int)h);
                _cells.Add(new Cell(col, row, image, label, reel));
            }
        }
        OnCellsMade();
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
        int top = Math.Max(0, (spin.CountWindowLabel(0) - (spin.windowTrim.Count > 0 ? spin.windowTrim[0].Count : 0)) / 2);
        foreach (var cell in _cells)
        {
            var (col, row) = WindowCell(cell);
            int id = col < spin.windowTrim.Count && row < spin.windowTrim[col].Count ? spin.windowTrim[col][row] : -1;
            Set(cell, Consts_Ironmere.IsCashSymbol(id) ? spin.GetWindowLabel(col, row + top) : string.Empty);
            cell.IsInitial = cell.Label.Length > 0;
        }
    }

    /// <summary>Builds the board from a respin display and its labels; a missing label leaves the cell empty.</summary>
    public void AddSymbolWithRule(C_SlotSpinData_Ironmere respin)
    {
        ArgumentNullException.ThrowIfNull(respin);
        ResetStrips();
        foreach (var cell in _cells)
        {
            var display = respin.listReelDisplay;
            bool cash = cell.Col < display.Count && cell.Row < display[cell.Col].Count && Consts_Ironmere.IsCashSymbol(display[cell.Col][cell.Row]);
            Set(cell, cash ? respin.GetWindowLabelRespin(cell.Col, cell.Row) : string.Empty);
            cell.IsInitial = cell.Label.Length > 0;
        }
    }

    /// <summary>The spinning cells start their waiting roll, column by column, top to bottom.</summary>
    public void FakeRespin()
    {
        IsRolling = true;
        _timedOut = false;
        PreparePlaceholders();
        int index = 0;
        foreach (var reel in GetAllRollingCashReelSymbols())
        {
            reel.StartFakeSymbolReel(index++);
        }
    }

    /// <summary>The waiting roll ends where it is (the result sequence takes the strips on from there).</summary>
    public void StopFakeRespin()
    {
        IsRolling = false;
        foreach (var cell in _cells)
        {
            cell.Reel.StopFakeSymbolReel();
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
            Set(cell, label);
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

    private void AddRollingWinSymbols(Cell cell) => dicRollingWinSymbols.TryAdd(cell.Row + 10 * cell.Col, cell);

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
    protected static DIrTextCash_Ironmere CloneTextCash(Text source, string multi)
    {
        {
            var node = new Node("DirTextCash", source.Node.Parent);
            node.Rect.SizeDelta = source.Node.Rect.SizeDelta;
            node.LocalPosition = source.Node.LocalPosition;
            var text = node.AddComponent<Text>();
            text.FontSize = source.FontSize;
            text.FontStyle = source.FontStyle;
            text.Color = source.Color;
            text.Alignment = source.Alignment;
            text.RaycastTarget = false;
            node.AddComponent<Outline>().EffectColor = new Color(0.25f, 0.1f, 0f);
            var flying = node.AddComponent<DIrTextCash_Ironmere>();
            flying.Init(multi);
            return flying;
        }
    }

    /// <summary>Every label redrawn at the current total bet.</summary>
    public void ChangeTextCash()
    {
        foreach (var cell in _cells)
        {
            Set(cell, cell.Label);
        }
    }

    /// <summary>The window cell a board cell stands for.</summary>
    protected virtual (int Col, int Row) WindowCell(Cell cell) => (cell.Col, cell.Row);

    protected bool IsBigCell(Cell cell) => Shape.Length == 3 && cell.Col == 1;

    private void Set(Cell cell, string label)
    {
        bool wasHeld = cell.Label.Length > 0;
        cell.Label = label;
        cell.Reel.Node.SetActive(label.Length == 0);
        if (wasHeld && label.Length == 0)
        {
            cell.Reel.ResetStrip();
        }
        var totalBet = SlotRuleManager.Instance?.TotalBet ?? 0;
        cell.Image.SpriteName = label.Length > 0
            ? ArtNames.Slot(Consts_Ironmere.MachineId, new ConfigData_Ironmere().goldId)
            : IronmereArt.EmptyCell;
        cell.Text.Content = label.Length == 0 ? string.Empty
            : IsBigCell(cell) && char.IsDigit(label[0]) ? Symbol_Ironmere_Cash.CashText(label, 9 * totalBet)
            : Symbol_Ironmere_Cash.CashText(label, totalBet);
    }

    /// <summary>One cell of the board: its place, its picture, its value text and its label.</summary>
    public sealed class Cell(int col, int row, Image image, Text text, Symbol_Ironmere_Reel reel)
    {
        public Symbol_Ironmere_Reel Reel { get; } = reel;

        public int Col { get; } = col;

        public int Row { get; } = row;

        public Image Image { get; } = image;

        public Text Text { get; } = text;

        public string Label { get; set; } = string.Empty;

        /// <summary>The coin was on the board when the feature started (or resumed).</summary>
        public bool IsInitial { get; set; }
    }
}
