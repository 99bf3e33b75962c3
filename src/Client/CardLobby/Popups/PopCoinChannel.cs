using System.Collections;
using System.Globalization;
using Cardlume.Lobby;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.CardLobby;

/// <summary>
/// The coin channels of one game in a fixed grid of channel buttons ("pop_coinChannel"); the pick is reported
/// through <see cref="OnEnter"/>. A channel button of the panel opens it for a coin channel and tells it the
/// channel, in the same frame; the grid is built at the end of that frame.
/// </summary>
public sealed class PopCoinChannel : PopupBase
{
    public const string TEMPLATE = "pop_coinChannel";

    public GameType gameType;
    public Node? btn_close;
    public readonly List<BtnChannel> list_btn = [];

    private readonly List<Node> _attached = [];
    private Action<Node>? _onClose;
    private Action<Node>? _onPick;

    private static readonly SessionValue<Action<string>?> s_onEnterSession = new();

    /// <summary>Raised with the channel id of a listed channel that is pressed.</summary>
    public static event Action<string>? OnEnter
    {
        add => s_onEnterSession.Value += value;
        remove => s_onEnterSession.Value -= value;
    }

    public void SetChannel(string channel) => gameType = ChannelData.GetInstance().GetGameType(channel);

    /// <summary>The coin channels of the game, in table order.</summary>
    public static List<string> CoinChannels(GameType gameType)
    {
        var channels = ChannelData.GetInstance();
        var ids = new List<string>();
        foreach (var row in TableManager.GetInstance().TABLE_CHANNEL)
        {
            if (channels.GetGameType(row.ID) == gameType && channels.IsCoin(row.ID))
            {
                ids.Add(row.ID);
            }
        }
        return ids;
    }

    protected override void OnWake()
    {
        btn_close = Node.Find("title/btn_close");
        Node.Find("channel/grid")?.GetComponentsInChildren(true, list_btn);
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onClose ??= _ => Close();
        if (btn_close is not null)
        {
            EventListenerCanvas.Get(btn_close).onClick += _onClose;
        }
        StartRoutine(BuildAtEndOfFrame());
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (btn_close?.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClose;
        }
    }

    private IEnumerator BuildAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        MakeList();
    }

    /// <summary>Fills the grid with the game's coin channels and gives each listed button one press.</summary>
    public void MakeList()
    {
        _onPick ??= OnPick;
        foreach (var node in _attached)
        {
            if (node.IsLive() && node.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= _onPick;
            }
        }
        _attached.Clear();
        var ids = CoinChannels(gameType);
        for (int i = 0; i < list_btn.Count; i++)
        {
            var button = list_btn[i];
            if (i >= ids.Count)
            {
                button.Node.SetActive(false);
                continue;
            }
            button.Init(ids[i], false, null);
            button.Node.SetActive(true);
            if (button.tf_title is { } title)
            {
                title.Content = string.Format(CultureInfo.InvariantCulture, "{0} {1}", title.Content, i + 1);
            }
            EventListenerCanvas.Get(button.Node).onClick += _onPick;
            _attached.Add(button.Node);
        }
    }

    private void OnPick(Node node)
    {
        if (node.GetComponent<BtnChannel>() is not { } button)
        {
            return;
        }
        if (s_onEnterSession.Value is { } handlers)
        {
            handlers.Invoke(button.GetChannel());
            return;
        }
        // Without a listener of its own a pick enters the channel as a channel button of the panel does.
        Close();
        CardLobbyRoads.EnterChannel(button.GetChannel());
    }
}
