using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The cash respin board of free spins: the first reel's three cells, the big centre (the 3 x 3 symbol, worth nine
/// of its label) and the last reel's three cells, mirroring the free-spin reels. At the board's end a big coin in the
/// centre expands into nine coins of its label (its <see cref="Symbol_Ironmere_Cash.ExpandDummyGO"/>), whose values
/// fly to the bar together.
/// </summary>
public sealed class RollingRespinFree_Ironmere : RollingRespin_Ironmere
{
    public const string ExpandDummyName = Symbol_Ironmere_Cash.ExpandDummyName;

    public override int[] Shape => [3, 1, 3];

    /// <summary>The big centre's coin (it carries the expansion).</summary>
    public Symbol_Ironmere_Cash? BigCash => BigCell?.Cash;

    /// <summary>The centre holds a big cash coin.</summary>
    public bool HasBigCash => BigCell is { Label.Length: > 0 };

    /// <summary>The big centre's label, empty without one.</summary>
    public string GetBigCashMulti() => BigCell?.Label ?? string.Empty;

    private Cell? BigCell => Cells.Count > 3 ? Cells[3] : null;

    /// <summary>Column 0 reads window reel 0, the centre the middle row of reel 2 in its big form, column 2 the last reel.</summary>
    protected override void AddColumnWithResult(RollingReel_Ironmere column, C_SlotSpinData_Ironmere spin) => column.AddSymbolWithResultFree(spin.windowTrim, spin);

    protected override void AddColumnWithRule(RollingReel_Ironmere column, C_SlotSpinData_Ironmere respin) => column.AddSymbolWithRuleFree(respin);

    /// <summary>Built from the current free spin: the free board's layout of the window.</summary>
    public override void InitCreateSymbolWithResult(bool isClearList)
    {
        if (isClearList)
        {
            ResetStrips();
        }
        foreach (var column in listRollingReels)
        {
            column.InitCreateSymbolWithResultFree(isClearList);
        }
    }

    protected override void OnCellsMade()
    {
        if (BigCell is not { } big)
        {
            return;
        }
        var size = big.Image.Node.Rect.SizeDelta;
        var node = new Node(ExpandDummyName, big.Image.Node);
        node.Rect.SizeDelta = size;
        float w = size.X / 3f, h = size.Y / 3f;
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var coin = new Node("Coin", node);
                coin.Rect.SizeDelta = new Vector2(w, h);
                coin.LocalPosition = new Vector3((col - 1) * w, (1 - row) * h, 0f);
                var image = coin.AddComponent<Image>();
                image.RaycastTarget = false;
                image.SpriteName = IronmereArt.CoinFace;
                var label = IronmereSymbolLayout.CashLabel(coin, MathF.Min(w, h) * 0.8f);
                var dummy = coin.AddComponent<Symbol_Ironmere_Dummy>();
                dummy.ImageFace = image;
                dummy.txtCash = label;
            }
        }
        big.Cash.symbol_id = Consts_Ironmere.SYMBOL_CASH_BIG;
        big.Cash.InitExpandDummy(node);
    }

    protected override void OnRebuild() => BigCash?.StopExpandDummy();
}
