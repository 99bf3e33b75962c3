using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The cash respin board of the base game: one cell per window cell, each either a held cash coin with its label or
/// a small spinning strip of its own that lands a coin or stays empty. The board is built from the spin that started
/// it (or from the rules' previous result when play resumes), rolls its empty cells while a respin is asked for,
/// lands them on the respin's display and labels, and counts the held values at the end. The cells are made once and
/// reused, so a respin allocates nothing.
/// </summary>
public class RollingRespin_Ironmere : Component
{
    /// <summary>Seconds between two faces of a rolling cell.</summary>
    public const float RollStep = 0.07f;

    private readonly List<Cell> _cells = new();
    private float _rollTime;
    private int _rollFace;

    /// <summary>The board's columns and the cells of each column.</summary>
    public virtual int[] Shape => [3, 3, 3, 3, 3];

    /// <summary>The board's place in its column order of the respin display.</summary>
    public int CellCount => _cells.Count;

    /// <summary>The empty cells are rolling (a respin is asked for).</summary>
    public bool IsRolling { get; private set; }

    /// <summary>The held cash coins' labels, column by column (empty where a cell is empty).</summary>
    public IEnumerable<string> Labels => _cells.Select(cell => cell.Label);

    /// <summary>Makes the cells under the board's node: <paramref name="width"/> by <paramref name="height"/> each; the centre column of a board of three holds one big cell.</summary>
    public void Init(float width, float height)
    {
        if (_cells.Count > 0)
        {
            return;
        }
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
                _cells.Add(new Cell(col, row, image, label));
            }
        }
    }

    /// <summary>Builds the board from a spin's visible window: cash coins stay with their labels, every other cell is empty.</summary>
    public void AddSymbolWithResult(C_SlotSpinData_Ironmere spin)
    {
        ArgumentNullException.ThrowIfNull(spin);
        int top = Math.Max(0, (spin.CountWindowLabel(0) - (spin.windowTrim.Count > 0 ? spin.windowTrim[0].Count : 0)) / 2);
        foreach (var cell in _cells)
        {
            var (col, row) = WindowCell(cell);
            int id = col < spin.windowTrim.Count && row < spin.windowTrim[col].Count ? spin.windowTrim[col][row] : -1;
            Set(cell, Consts_Ironmere.IsCashSymbol(id) ? spin.GetWindowLabel(col, row + top) : string.Empty);
        }
    }

    /// <summary>Builds the board from a respin display and its labels; a missing label leaves the cell empty.</summary>
    public void AddSymbolWithRule(C_SlotSpinData_Ironmere respin)
    {
        ArgumentNullException.ThrowIfNull(respin);
        foreach (var cell in _cells)
        {
            var display = respin.listReelDisplay;
            bool cash = cell.Col < display.Count && cell.Row < display[cell.Col].Count && Consts_Ironmere.IsCashSymbol(display[cell.Col][cell.Row]);
            Set(cell, cash ? respin.GetWindowLabelRespin(cell.Col, cell.Row) : string.Empty);
        }
    }

    /// <summary>The empty cells start rolling.</summary>
    public void StartFakeRolling()
    {
        IsRolling = true;
        _rollTime = 0f;
    }

    /// <summary>The empty cells stop rolling (they show empty until the result lands).</summary>
    public void StopFakeRolling()
    {
        IsRolling = false;
        foreach (var cell in _cells)
        {
            if (cell.Label.Length == 0)
            {
                cell.Image.SpriteName = IronmereArt.EmptyCell;
            }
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
            if (wasEmpty && label.Length > 0)
            {
                landed++;
            }
            Set(cell, label);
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

    /// <summary>Every label redrawn at the current total bet.</summary>
    public void ChangeTextCash()
    {
        foreach (var cell in _cells)
        {
            Set(cell, cell.Label);
        }
    }

    protected override void OnFrame()
    {
        if (!IsRolling)
        {
            return;
        }
        _rollTime += Time.DeltaTime;
        if (_rollTime < RollStep)
        {
            return;
        }
        _rollTime = 0f;
        _rollFace++;
        string coin = ArtNames.Slot(Consts_Ironmere.MachineId, Consts_Ironmere.SYMBOL_CASH_DUMMY);
        for (int i = 0; i < _cells.Count; i++)
        {
            var cell = _cells[i];
            if (cell.Label.Length == 0)
            {
                cell.Image.SpriteName = ((_rollFace + i) & 1) == 0 ? coin : IronmereArt.EmptyCell;
            }
        }
    }

    /// <summary>The window cell a board cell stands for.</summary>
    protected virtual (int Col, int Row) WindowCell(Cell cell) => (cell.Col, cell.Row);

    protected bool IsBigCell(Cell cell) => Shape.Length == 3 && cell.Col == 1;

    private void Set(Cell cell, string label)
    {
        cell.Label = label;
        var totalBet = SlotRuleManager.Instance?.TotalBet ?? 0;
        cell.Image.SpriteName = label.Length > 0
            ? ArtNames.Slot(Consts_Ironmere.MachineId, new ConfigData_Ironmere().goldId)
            : IronmereArt.EmptyCell;
        cell.Text.Content = label.Length == 0 ? string.Empty
            : IsBigCell(cell) && char.IsDigit(label[0]) ? Symbol_Ironmere.CashText(label, 9 * totalBet)
            : Symbol_Ironmere.CashText(label, totalBet);
    }

    /// <summary>One cell of the board: its place, its picture, its value text and its label.</summary>
    protected sealed class Cell(int col, int row, Image image, Text text)
    {
        public int Col { get; } = col;

        public int Row { get; } = row;

        public Image Image { get; } = image;

        public Text Text { get; } = text;

        public string Label { get; set; } = string.Empty;
    }
}
