namespace Cardlume.Poker;

/// <summary>
/// The end-of-hand result list: one row per player who took part, winners first, then by the money won, each
/// with the nickname, the made hand and the signed amount in the winners' or the losers' colour. The layout stores
/// it hidden; it wakes when first shown.
/// </summary>
public sealed class GameResult : Component
{
    public static readonly Color32 COLOR_WIN = new(255, 232, 134, 255);
    public static readonly Color32 COLOR_LOSE = new(157, 165, 165, 255);

    public readonly List<Node> list_go = new();
    public readonly List<Text> list_tf_id = new();
    public readonly List<Text> list_tf_made = new();
    public readonly List<Text> list_tf_money = new();
    public readonly List<Node> list_spr_win = new();

    /// <summary>The signed money of a row: "-" for 0, "+" and the short money for a gain, the short money for a loss.</summary>
    public static string SignedMoney(long money) => money switch
    {
        0 => "-",
        > 0 => "+" + StringUtil.ParseMoney(money),
        _ => StringUtil.ParseMoney(money),
    };

    /// <summary>Shows the list with the rows; slots without a row hide, rows beyond the slots are not shown.</summary>
    public void Init(List<GameResultData> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var sorted = new List<GameResultData>(rows);
        // A stable sort: rows equal in both keys keep the order the table gave them.
        sorted = sorted.OrderByDescending(static row => row.isWin).ThenByDescending(static row => row.resultMoney).ToList();
        Node.SetActive(true);
        for (int i = 0; i < list_go.Count; i++)
        {
            if (i < sorted.Count)
            {
                var row = sorted[i];
                list_go[i].SetActive(true);
                list_tf_id[i].Content = row.nickname;
                list_tf_made[i].Content = row.made;
                list_tf_money[i].Content = SignedMoney(row.resultMoney);
                list_spr_win[i].SetActive(row.isWin);
                var c = row.isWin ? COLOR_WIN : COLOR_LOSE;
                var colour = Color.FromRgba32(c.R, c.G, c.B, c.A);
                list_tf_id[i].Color = colour;
                list_tf_made[i].Color = colour;
                list_tf_money[i].Color = colour;
            }
            else
            {
                list_go[i].SetActive(false);
                list_tf_id[i].Content = "";
                list_tf_made[i].Content = "";
                list_tf_money[i].Content = "";
            }
        }
    }

    /// <summary>Hides the list.</summary>
    public void Remove() => Node.SetActive(false);

    protected override void OnWake()
    {
        if (Node.Find("Grid") is { } grid)
        {
            for (int i = 0; i < grid.ChildCount; i++)
            {
                var row = grid.GetChild(i);
                list_go.Add(row);
                list_tf_id.Add(row.Find("tf_id")!.GetComponent<Text>()!);
                list_tf_made.Add(row.Find("tf_made")!.GetComponent<Text>()!);
                list_tf_money.Add(row.Find("tf_money")!.GetComponent<Text>()!);
                list_spr_win.Add(row.Find("spr_win")!);
            }
        }
    }
}
