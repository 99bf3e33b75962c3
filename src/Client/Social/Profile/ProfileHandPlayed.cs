using Cardlume.CardRooms;

namespace Cardlume.Social;

/// <summary>
/// The hands played per table class of a game: one row per stake range of the game's enterable channels (channels
/// of the same range share a row) with the wins, ties and losses summed in its gauge; the panel's background grows
/// with the rows (34 units a row and 97 more).
/// </summary>
public abstract class ProfileHandPlayed : UIProfileBase
{
    public Image? bg;
    public Node? gauge_list;
    public Node? row_template;
    public List<string> list_range = [];
    public Dictionary<string, long[]> dic_sum = new(StringComparer.Ordinal);
    public List<Node> list_row = [];

    /// <summary>The game whose channels are listed: the table's whose records have the tab's key.</summary>
    protected Quenzor.Protocol.GameType GameType => CardTables.OfProfileKey(key)?.Game ?? Quenzor.Protocol.GameType.GameTypes;

    public override void Display(P_PlayerInfo info)
    {
        list_range.Clear();
        dic_sum.Clear();
        foreach (var channel in ChannelData.GetInstance().GetChannelDataList(GameType))
        {
            var range = StringUtil.ParseMoney(channel.BET_MIN) + "~" + StringUtil.ParseMoney(channel.BET_MAX);
            if (!dic_sum.TryGetValue(range, out var sums))
            {
                list_range.Add(range);
                dic_sum[range] = sums = new long[3];
            }
            var id = channel.ID ?? "";
            sums[0] += Count(info.winCountByChannel, id);
            sums[1] += Count(info.drawCountByChannel, id);
            sums[2] += Count(info.loseCountByChannel, id);
        }
        foreach (var row in list_row)
        {
            EngineObject.Destroy(row);
        }
        list_row.Clear();
        foreach (var range in list_range)
        {
            if (row_template is null || gauge_list is null)
            {
                break;
            }
            var row = EngineObject.Instantiate(row_template, gauge_list, false);
            row.SetActive(true);
            row.LocalScale = System.Numerics.Vector3.One;
            row.LocalPosition = System.Numerics.Vector3.Zero;
            list_row.Add(row);
            Set(row.Find("text")?.GetComponent<Text>(), range);
            row.Find("gauge")?.GetComponent<ViewGauge>()?.SetData([.. dic_sum[range]]);
        }
        if (bg is not null)
        {
            bg.Node.Rect.SizeDelta = new System.Numerics.Vector2(bg.Node.Rect.SizeDelta.X, 34f * list_range.Count + 97f);
            // The tab's stack of sections (and the scrolled content around it) follows the new height.
            LayoutRebuilder.MarkLayoutForRebuild(bg.Node);
        }
    }

    protected override void OnWake()
    {
        bg = Node.GetComponent<Image>();
        gauge_list = Node.Find("gauge_list");
        row_template = gauge_list?.Find("01");
        if (gauge_list is not null)
        {
            for (int i = 0; i < gauge_list.ChildCount; i++)
            {
                gauge_list.GetChild(i).SetActive(false);
            }
        }
    }

    private static long Count(Dictionary<string, int>? counts, string id) => counts is not null && counts.TryGetValue(id, out var count) ? count : 0;
}
