using System.Globalization;
using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// The round-win box beside a tumbling machine's reels: one row per win as each phase pays (the symbol, its count,
/// the amount) under the running total, multipliers summed as they fly in, and the sum moved onto the total and
/// multiplying it at the end of the spin's drops. Rows come from a pool that grows ten at a time, slide into a list
/// that scrolls once it is full, and slide out when the box is emptied (at every spin and when free spins begin or
/// end). The themes give the geometry, the times and the parts' paths.
/// </summary>
public abstract class TumblingRoundWinBox : Component
{
    public const int MAX_ITEM = 10;
    public const int ITEM_HEIGHT = 36;

    /// <summary>The row template (set by the scene).</summary>
    public Node? item;

    public ScrollRect? scroll_rect;
    public Node? item_pool;
    public Text? text_round_win;
    public Text? text_wild_multi;
    public Text? text_win_coin;
    public readonly List<TumblingRoundWinItem> list_item = new();

    /// <summary>The total of the rows since the box was emptied (multiplied at the end).</summary>
    public long round_total_coin;

    /// <summary>The summed multiplier.</summary>
    public int total_multi;

    private readonly List<Node> _shown = new();
    private readonly Action _restartEdge;
    private Vector3 _originWildMulti;

    protected TumblingRoundWinBox()
    {
        _restartEdge = RestartEdgeEffect;
    }

    public int TotalWildMulti => total_multi;

    /// <summary>The world position of the multiplier label: where flying multipliers land.</summary>
    public Vector3 GetWinCoinPos => text_wild_multi?.Node.Position ?? Node.Position;

    /// <summary>The scroll position of the list when it has just overflowed.</summary>
    protected abstract float MinContentPos { get; }

    /// <summary>How far above the list's top a new row starts.</summary>
    protected abstract float NewItemPosOffset { get; }

    /// <summary>The height the list grows by per row.</summary>
    protected abstract float ContentOffset { get; }

    /// <summary>The rows the list shows before it scrolls.</summary>
    protected abstract int RowsShown { get; }

    /// <summary>A row's height above its place (Halcyra 1).</summary>
    protected virtual float RowLift => 0f;

    /// <summary>Seconds of a new row's slide in.</summary>
    protected abstract float RowMoveSeconds { get; }

    /// <summary>The easing of a new row's slide in.</summary>
    protected abstract Ease RowEase { get; }

    /// <summary>The path of the scroll view under the box.</summary>
    protected abstract string ScrollViewPath { get; }

    /// <summary>The resting local position of the multiplier label.</summary>
    protected abstract Vector3 OriginWildMulti { get; }

    /// <summary>The scatter rows are added even for an empty list (Jessamund) or only for one that holds a line (Halcyra).</summary>
    protected virtual bool ScatterRowsWhenEmpty => false;

    /// <summary>The edge effect restarted after rows came in; none in the base.</summary>
    protected virtual Node? UpperEdgeEffect => null;

    /// <summary>The edge effect restarted when the multiplier lands on the total; none in the base.</summary>
    protected virtual Node? LowerEdgeEffect => null;

    protected override void OnWake()
    {
        _originWildMulti = OriginWildMulti;
        scroll_rect = Node.Find(ScrollViewPath)?.GetComponent<ScrollRect>();
        item_pool = Node.Find("ItemPool");
        text_round_win = Node.Find("RoundBox/ImgText")?.GetComponent<Text>();
        text_wild_multi = Node.Find("RoundBox/textWildMulti")?.GetComponent<Text>();
        text_win_coin = Node.Find("RoundBox/RoundWinNum")?.GetComponent<Text>();
        SetLabel(text_win_coin, "");
        FindEffects();
        text_wild_multi?.Node.SetActive(false);
        InitItemPool();
    }

    /// <summary>Finds and hides the theme's edge effects; none in the base.</summary>
    protected virtual void FindEffects()
    {
    }

    /// <summary>Ten more idle rows under the pool.</summary>
    public void InitItemPool()
    {
        if (item is null || item_pool is null)
        {
            return;
        }
        for (int i = 0; i < MAX_ITEM; i++)
        {
            var copy = Instantiate(item, item_pool, worldPositionStays: false);
            copy.LocalPosition = Vector3.Zero;
            copy.LocalScale = Vector3.One;
            copy.SetActive(false);
            if (copy.GetComponent<TumblingRoundWinItem>() is { } row)
            {
                list_item.Add(row);
            }
        }
    }

    /// <summary>Rows for the line wins of drop phase <paramref name="phase"/>.</summary>
    public void ShowRoundInfoByPhase(int phase)
    {
        if ((SlotResultManager.Instance as TumblingResultManager)?.GetWinPayLineByWindowIndex(phase) is { } lines)
        {
            CreateRoundInfoItem(lines);
        }
    }

    /// <summary>Rows for the spin's scatter wins.</summary>
    public void ShowRoundInfoByScatter()
    {
        if ((SlotResultManager.Instance as TumblingResultManager)?.TumblingInfo?.listScatterBonus is not { } scatters)
        {
            return;
        }
        if (scatters.Count > 0 || ScatterRowsWhenEmpty)
        {
            CreateRoundInfoItem(scatters);
        }
    }

    /// <summary>
    /// Adds one row per line: the list grows, scrolls when it overflows, and each row falls in from above to its
    /// place with its amount added to the total; the total is rewritten.
    /// </summary>
    public void CreateRoundInfoItem(List<WinPayLineData> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var content = scroll_rect?.Content;
        if (content is null)
        {
            return;
        }
        int n = lines.Count;
        int a = ShownRows(content);
        var size = content.Rect.SizeDelta;
        float h = size.Y + n * ContentOffset;
        content.Rect.SizeDelta = new Vector2(size.X, h);
        int b = a + n - RowsShown;
        if (b >= 0)
        {
            content.TweenAnchorPos(new Vector2(0f, MinContentPos - ITEM_HEIGHT * b), 0.4f);
        }
        for (int i = 0; i < n; i++)
        {
            if (list_item.Count == 0)
            {
                InitItemPool();
            }
            if (list_item.Count == 0)
            {
                break;
            }
            var line = lines[i];
            var row = list_item[0];
            list_item.RemoveAt(0);
            // Under the list first: a row shown under the hidden pool would not wake to find its parts.
            row.Node.SetParent(content, false);
            row.Node.SetActive(true);
            row.Init(line.Symbol, line.Num, line.Earning);
            row.Node.LocalScale = Vector3.One;
            round_total_coin += line.Earning;
            row.Node.LocalPosition = new Vector3(0f, h + NewItemPosOffset, 0f);
            row.Node.TweenLocalMoveY(ITEM_HEIGHT * a + ITEM_HEIGHT * i + RowLift, RowMoveSeconds).SetEase(RowEase);
        }
        if (UpperEdgeEffect is not null && Node.ActiveInHierarchy)
        {
            StartRoutine(SlotCommonCallback.SetTimeout(_restartEdge, 0.4f));
        }
        SetLabel(text_win_coin, SlotStringUtil.GetComma(round_total_coin));
    }

    /// <summary>Empties the box: the list back at its start, the rows slide out (the first five staggered) to the pool, the totals cleared.</summary>
    public void Refresh()
    {
        if (scroll_rect?.Content is { } content)
        {
            content.Rect.SizeDelta = new Vector2(content.Rect.SizeDelta.X, 0f);
            Tweens.Kill(content);
            content.Rect.AnchoredPosition = Vector2.Zero;
            _shown.Clear();
            for (int i = 0; i < content.ChildCount; i++)
            {
                if (content.GetChild(i).ActiveSelf)
                {
                    _shown.Add(content.GetChild(i));
                }
            }
            for (int k = 0; k < _shown.Count; k++)
            {
                var row = _shown[k];
                Tweens.Kill(row);
                if (k < 5)
                {
                    row.TweenLocalMoveY(row.LocalPosition.Y - 200f, 0.35f).SetDelay(0.03f * k).OnComplete(() => ToPool(row));
                }
                else
                {
                    ToPool(row);
                }
            }
        }
        total_multi = 0;
        round_total_coin = 0;
        SetLabel(text_win_coin, "");
        text_wild_multi?.Node.SetActive(false);
        text_round_win?.Node.SetActive(true);
    }

    /// <summary>A flown-in multiplier: the sum shows as "x {0}" in place of the title, with a pop.</summary>
    public void SetTotalWildMulti(int multi)
    {
        text_round_win?.Node.SetActive(false);
        if (text_wild_multi is null)
        {
            total_multi += multi;
            return;
        }
        text_wild_multi.Node.SetActive(true);
        total_multi += multi;
        text_wild_multi.Content = string.Format(CultureInfo.InvariantCulture, "x {0}", total_multi);
        Pop(text_wild_multi.Node, 1.7f, 0.05f, 0.1f);
    }

    /// <summary>The summed multiplier moves onto the total and multiplies it.</summary>
    public void WildMultiAction()
    {
        if (text_wild_multi is null || text_win_coin is null)
        {
            Multiply(total_multi);
            return;
        }
        var label = text_wild_multi.Node;
        Tweens.Kill(label);
        label.TweenLocalMove(text_win_coin.Node.LocalPosition, 0.2f).OnComplete(() =>
        {
            label.SetActive(false);
            label.LocalPosition = _originWildMulti;
            Multiply(total_multi);
            if (LowerEdgeEffect is { } edge)
            {
                edge.SetActive(false);
                edge.SetActive(true);
            }
        });
    }

    /// <summary>The total multiplied by <paramref name="multi"/>, rewritten with a pop.</summary>
    protected void Multiply(long multi)
    {
        round_total_coin *= multi;
        SetLabel(text_win_coin, SlotStringUtil.GetComma(round_total_coin));
        if (text_win_coin is not null)
        {
            Pop(text_win_coin.Node, 1.3f, 0.1f, 0.1f);
        }
    }

    /// <summary>Adds one to three empty rows, a developer check of the list's motion; the total stays.</summary>
    public void Test1()
    {
        int count = 1 + Random.Shared.Next(3);
        var lines = new List<WinPayLineData>();
        for (int i = 0; i < count; i++)
        {
            lines.Add(new WinPayLineData { Symbol = 4, Num = 4, Earning = 0 });
        }
        long total = round_total_coin;
        CreateRoundInfoItem(lines);
        round_total_coin = total;
    }

    public void TestClear() => Refresh();

    protected override void OnHide()
    {
        UpperEdgeEffect?.SetActive(false);
        LowerEdgeEffect?.SetActive(false);
    }

    private static int ShownRows(Node content)
    {
        int shown = 0;
        for (int i = 0; i < content.ChildCount; i++)
        {
            shown += content.GetChild(i).ActiveSelf ? 1 : 0;
        }
        return shown;
    }

    private void ToPool(Node row)
    {
        if (!row.IsLive() || item_pool is null)
        {
            return;
        }
        row.SetParent(item_pool, false);
        row.SetActive(false);
        if (row.GetComponent<TumblingRoundWinItem>() is { } pooled && !list_item.Contains(pooled))
        {
            list_item.Add(pooled);
        }
    }

    private void RestartEdgeEffect()
    {
        if (UpperEdgeEffect is { } edge)
        {
            edge.SetActive(false);
            edge.SetActive(true);
        }
    }

    private static void Pop(Node node, float scale, float up, float down)
    {
        Tweens.Kill(node);
        node.TweenScale(new Vector3(scale, scale, 1f), up).OnComplete(() => node.TweenScale(Vector3.One, down));
    }

    protected static void SetLabel(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
