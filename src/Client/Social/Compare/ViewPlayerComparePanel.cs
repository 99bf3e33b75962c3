namespace Cardlume.Social;

/// <summary>
/// One game's panel of a comparison: its title and a row per statistic made from its row template; a panel whose
/// template has no second value column shows one column. The template's own colours mark the better value.
/// </summary>
public sealed class ViewPlayerComparePanel : Component
{
    public string key = "";
    public Text? tf_title;
    public Node? item;
    public List<PlayerCompareData> list_data = [];
    public List<Node> list_go = [];
    public bool isSingle;

    private Color _highlight = Color.White;
    private Color _plain = Color.White;

    public void InitKey(string key)
    {
        this.key = key;
        var title = key switch
        {
            PlayerCompareData.Slot => "Slot",
            _ when PlayerCompareData.TableComparison(key) is not null => key,
            _ => null,
        };
        if (title is not null)
        {
            // The panel is named by its game's word; the player reads the game's name in the client's language.
            DisplayTitle(LocalizingManager.GetStr(GameNameKey(key)));
            Node.Name = title;
        }
    }

    /// <summary>The language key of a game's name: "game_name_slotmachine", "game_name_blackjack", "game_name_baccarat".</summary>
    public static string GameNameKey(string key) => "game_name_" + key.ToLowerInvariant();

    public void DisplayTitle(string str)
    {
        if (tf_title is not null)
        {
            tf_title.Content = str;
        }
    }

    public void SetDatas(List<PlayerCompareData> list_data)
    {
        RemoveAll();
        this.list_data = list_data ?? [];
        if (item is null)
        {
            return;
        }
        foreach (var data in this.list_data)
        {
            var row = EngineObject.Instantiate(item, Node, false);
            row.SetActive(true);
            list_go.Add(row);
            Set(row, "tf_key", data.key);
            var first = Set(row, "tf_value1", data.value1);
            if (isSingle)
            {
                continue;
            }
            var second = Set(row, "tf_value2", data.value2);
            var (one, two) = data.highlight switch
            {
                1 => (_highlight, _plain),
                0 => (_plain, _plain),
                _ => (_plain, _highlight),
            };
            if (first is not null)
            {
                first.Color = one;
            }
            if (second is not null)
            {
                second.Color = two;
            }
        }
    }

    public void RemoveAll()
    {
        foreach (var row in list_go)
        {
            EngineObject.Destroy(row);
        }
        list_go.Clear();
    }

    protected override void OnWake()
    {
        tf_title = Node.Find("title/text")?.GetComponent<Text>();
        item = Node.Find("item");
        item?.SetActive(false);
        isSingle = item?.Find("tf_value2") is null;
        if (item?.Find("tf_value1")?.GetComponent<Text>() is { } one)
        {
            _highlight = one.Color;
        }
        if (item?.Find("tf_value2")?.GetComponent<Text>() is { } two)
        {
            _plain = two.Color;
        }
    }

    private static Text? Set(Node row, string path, string value)
    {
        var text = row.Find(path)?.GetComponent<Text>();
        if (text is not null)
        {
            text.Content = value;
        }
        return text;
    }
}
