namespace Cardlume.CardLobby;

/// <summary>A Baccarat channel button: it adds the room-list button "btn_showList", shown unless the channel is a coin channel.</summary>
public sealed class BtnChannelBaccarat : BtnChannel
{
    public Node? btn_showList;

    private Action? _onClickShowList;

    /// <summary>Asks for the channel's room list: the dimmer, then the entry request with the channel as its type and "ROOMLIST".</summary>
    public void OnClickShowList()
    {
        PopupManager.GetInstance()?.Open(PopupManager.POP_DIMMED);
        WebServerManager.GetInstance()?.EnterGame(data?.ID ?? str_channel, "", -1, WebServerManager.ROOMLIST);
    }

    public override void Display()
    {
        base.Display();
        btn_showList?.SetActive(!ChannelData.GetInstance().IsCoin(str_channel));
    }

    protected override void OnWake()
    {
        base.OnWake();
        btn_showList = Node.Find("btn_showList");
        if (btn_showList?.Find("Label")?.GetComponent<Text>() is { } label)
        {
            label.Content = LocalizingManager.GetStr("baccarat_room_list");
        }
    }

    protected override void OnShow()
    {
        _onClickShowList ??= OnClickShowList;
        btn_showList?.GetComponent<Button>()?.OnClick.AddListener(_onClickShowList);
    }

    protected override void OnHide() => btn_showList?.GetComponent<Button>()?.OnClick.RemoveListener(_onClickShowList!);

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _onClickShowList = null;
    }
}
