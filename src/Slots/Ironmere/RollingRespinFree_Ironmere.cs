using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The cash respin board of free spins: the first reel's three cells, the big centre (the 3 x 3 symbol, worth nine
/// of its label) and the last reel's three cells, mirroring the free-spin reels. At the board's end a big coin in the
/// centre expands into nine coins of its label (<see cref="ExpandDummyGO"/>), whose values fly to the bar together.
/// </summary>
public sealed class RollingRespinFree_Ironmere : RollingRespin_Ironmere
{
    public const string ExpandDummyName = "ExpandDummy";

    /// <summary>The nine coins of the big centre's expansion, shown in its place.</summary>
    public Node? ExpandDummyGO;

    /// <summary>The expansion's coins' value texts, row by row.</summary>
    public readonly List<Text> listExpandSymbols = new();

    public override int[] Shape => [3, 1, 3];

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
            ClearRollingWinSymbols();
        }
        foreach (var column in listRollingReels)
        {
            column.InitCreateSymbolWithResultFree(isClearList);
        }
    }

    /// <summary>The big centre's coin gives way to nine coins of its label, each worth its label at the current total bet.</summary>
    public void ActiveExpandDummy()
    {
        if (ExpandDummyGO is null || BigCell is not { } big)
        {
            return;
        }
        string text = Symbol_Ironmere_Cash.CashText(big.Label, TotalBet);
        foreach (var coin in listExpandSymbols)
        {
            coin.Content = text;
        }
        big.Image.Enabled = false;
        big.Text.Enabled = false;
        ExpandDummyGO.SetActive(true);
    }

    /// <summary>The expansion is put away and the big coin shows again.</summary>
    public void StopExpandDummy()
    {
        ExpandDummyGO?.SetActive(false);
        if (BigCell is { } big)
        {
            big.Image.Enabled = true;
            big.Text.Enabled = true;
        }
    }

    /// <summary>
    /// The count of the big centre: it expands, after the expansion delay the nine coins' values fly together under
    /// <paramref name="directingGO"/> to <paramref name="destination"/>; after their flight and the interval
    /// <paramref name="onFinished"/> gets <paramref name="from"/> plus their values. Without a big coin it is called at once with <paramref name="from"/>.
    /// </summary>
    public void ProcessExpandDummyAndWinDir(Node? directingGO, Vector2 destination, long from, Action<long> onFinished)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        if (!HasBigCash)
        {
            onFinished(from);
            return;
        }
        ActiveExpandDummy();
        var config = Config;
        StartRoutine(SlotCommonCallback.SetTimeout(() =>
        {
            long money = from;
            float flight = 0f;
            string label = GetBigCashMulti();
            foreach (var coin in listExpandSymbols)
            {
                var flying = CloneTextCash(coin, label);
                money += flying.GetWinMoney();
                if (directingGO is null)
                {
                    Destroy(flying.Node);
                    continue;
                }
                flight = flying.DirectingMoveCash(directingGO, destination);
            }
            StartRoutine(SlotCommonCallback.SetTimeout(() => onFinished(money), flight + config.timeIntervalCash));
        }, config.DelayFreeSpinExpand));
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
                listExpandSymbols.Add(IronmereSymbolLayout.CashLabel(coin, MathF.Min(w, h) * 0.8f));
            }
        }
        ExpandDummyGO = node;
        node.SetActive(false);
    }

    protected override void OnRebuild() => StopExpandDummy();

    private static ConfigData_Ironmere Config => (SlotClientDataManager.Instance as SlotClientDataManager_Ironmere)?.configData ?? new ConfigData_Ironmere();
}
