namespace Cardlume.Poker;

/// <summary>The table's one line of the room's rule and seed, redrawn when the room or the blind rule changes.</summary>
public sealed class ViewRoomInfoMini : Component
{
    private static readonly SessionValue<Action?> s_onChange = new();

    public Node? go;
    public Text? tf;

    private Action? _display;

    /// <summary>Asks every room line to redraw.</summary>
    public static event Action? OnChange
    {
        add => s_onChange.Value += value;
        remove => s_onChange.Value -= value;
    }

    public void Display()
    {
        // Hidden and shown again, so that what plays on its appearing plays again.
        go?.SetActive(false);
        go?.SetActive(true);
        var channels = ChannelData.GetInstance();
        if (tf is not null)
        {
            tf.Content = channels.GetRoomInfoString(channels.str_channel);
        }
    }

    protected override void OnWake()
    {
        go = Node.Find("go");
        tf = Node.Find("go/tf")?.GetComponent<Text>();
        go?.SetActive(false);
    }

    protected override void OnShow()
    {
        _display ??= Display;
        s_onChange.Value += _display;
        var table = GameServerData.GetInstance();
        table.OnChangeRoomIDX += _display;
        table.OnChangeBlindBet += _display;
        Display();
    }

    protected override void OnHide()
    {
        s_onChange.Value -= _display;
        var table = GameServerData.GetInstance();
        table.OnChangeRoomIDX -= _display;
        table.OnChangeBlindBet -= _display;
    }
}
