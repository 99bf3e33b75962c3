using Quenzor.Protocol;

namespace Cardlume.Lobby;

/// <summary>
/// The channel list of a table game's tab: one button per enterable channel of the game of the lobby panel it stands
/// on (<see cref="LobbyPanel.Game"/>) that passes the list's filter, in the channel table's order, each made from the button template its row names
/// (<c>LOBBY_CHANNEL</c>, 1-based). Rebuilt from scratch each time it is shown.
/// </summary>
public abstract class UIChannelListTable : Component
{
    /// <summary>The button templates; template k + 1 serves rows whose <c>LOBBY_CHANNEL</c> is k + 1.</summary>
    public List<Node> list_template = [];

    public ScrollRect? scrollRect;

    /// <summary>The channel ids shown, in order.</summary>
    public List<string> list_str_channel = [];

    /// <summary>The buttons made.</summary>
    public List<Node> list_channel = [];

    /// <summary>The game whose channels the list shows: its panel's; none outside a panel.</summary>
    protected GameType Game =>
        GetComponentInParent<LobbyPanel>(includeInactive: true)?.Game ?? GameType.GameTypes;

    /// <summary>Whether a row of the game gets a button.</summary>
    protected abstract bool Filter(TableRowChannel row);

    protected override void OnWake()
    {
        scrollRect = GetComponent<ScrollRect>();
        foreach (var template in list_template)
        {
            template.SetActive(false);
            template.SetParent(Node, false);
        }
    }

    protected override void OnShow()
    {
        list_str_channel.Clear();
        foreach (var row in ChannelData.GetInstance().GetChannelDataList(Game))
        {
            if (Filter(row))
            {
                list_str_channel.Add(row.ID);
            }
        }
        var content = scrollRect?.Content;
        if (content is null)
        {
            return;
        }
        for (int i = content.ChildCount - 1; i >= 0; i--)
        {
            var child = content.GetChild(i);
            child.SetActive(false);
            EngineObject.Destroy(child);
        }
        list_channel.Clear();
        var channels = ChannelData.GetInstance();
        foreach (var id in list_str_channel)
        {
            var template = TemplateOf(channels.GetData(id));
            if (template is null)
            {
                continue;
            }
            var button = EngineObject.Instantiate(template, content, false);
            button.SetActive(true);
            button.GetComponent<BtnChannelTableR>()?.Init(id);
            list_channel.Add(button);
        }
    }

    // A row whose template number names no template takes the last one, so that every channel has a button.
    private Node? TemplateOf(TableRowChannel? row)
    {
        if (list_template.Count == 0 || row is null)
        {
            return null;
        }
        int index = row.LOBBY_CHANNEL - 1;
        return index >= 0 && index < list_template.Count ? list_template[index] : list_template[^1];
    }
}
