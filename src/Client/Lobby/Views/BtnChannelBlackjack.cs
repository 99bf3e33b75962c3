namespace Cardlume.Lobby;

/// <summary>A Blackjack channel button; its private-table button plays now at the channel's private twin, as the channel's table names it.</summary>
public sealed class BtnChannelBlackjack : BtnChannelTableR
{
    public Button? btn_privateTable;

    private Action? _onClickPrivateTable;

    /// <summary>The private twin of the button's channel; none when its table gives none.</summary>
    public string? PrivateChannel() => LobbyTableHooks.PrivateChannel(Game, str_channel);

    public void OnClickPrivateTable()
    {
        if (PrivateChannel() is not { } twin)
        {
            return;
        }
        LobbyTableHooks.PlayNow(Game, twin);
        SoundManager.GetInstance().PlayButton(ButtonSoundType.NormalBtn);
    }

    // A channel without a private twin in the channel table shows no private-table button.
    protected override void Display()
    {
        base.Display();
        btn_privateTable?.Node.SetActive(ChannelData.GetInstance().GetData(PrivateChannel()) is not null);
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _onClickPrivateTable = null;
    }

    protected override void OnWake()
    {
        base.OnWake();
        btn_privateTable = Node.Find("btn_privateTable")?.GetComponent<Button>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onClickPrivateTable ??= OnClickPrivateTable;
        btn_privateTable?.OnClick.AddListener(_onClickPrivateTable);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_privateTable?.OnClick.RemoveListener(_onClickPrivateTable!);
    }
}
