namespace Cardlume.Rewards;

/// <summary>
/// The option button of a screen: it opens the option popup of its screen type (at a card table, the table's) and carries the inbox badge, which
/// shows from a change of the player's data that brought new inbox items until the next change (never on the
/// lobby's button).
/// </summary>
public sealed class BtnOption : Component
{
    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    public enum UIType
    {
        LOBBY = 0,

        /// <summary>A card table's screen: the button opens the table's own option popup (<see cref="popup"/>).</summary>
        TABLE = 1,
        SLOT = 3,
        REPLAY = 4,
        REPLAY_SLOT = 5,
    }

    public UIType type;

    /// <summary>The option popup of a card table's button, as the table's overlay names it; unused on the other screens.</summary>
    public string? popup;
    public Button? btn_option;
    public Node? noti;

    private readonly Action _press;
    private readonly Action _inbox;
    private readonly Action _data;

    public BtnOption()
    {
        _press = OnClick;
        _inbox = ClearBadge;
        _data = OnChangeData;
    }

    /// <summary>The popup template of a screen type; empty for a card table's (each table names its own) and for a value outside the types.</summary>
    public static string TemplateOf(UIType type) => type switch
    {
        UIType.LOBBY => "pop_optionLobby",
        UIType.SLOT => "pop_optionSlot",
        UIType.REPLAY => "pop_optionReplay",
        UIType.REPLAY_SLOT => "pop_optionReplaySlot",
        _ => "",
    };

    protected override void OnWake()
    {
        btn_option = GetComponent<Button>();
        noti = Node.Find("noti");
        noti?.SetActive(false);
    }

    protected override void OnShow()
    {
        WebServerData.GetInstance().playerData.OnChangeData += _data;
        UIOptionMenu.OnInbox += _inbox;
        btn_option?.OnClick.AddListener(_press);
        ClearBadge();
    }

    protected override void OnHide()
    {
        WebServerData.GetInstance().playerData.OnChangeData -= _data;
        UIOptionMenu.OnInbox -= _inbox;
        btn_option?.OnClick.RemoveListener(_press);
    }

    /// <summary>The option popup the button opens: its table's at a card table, else its screen type's; empty for none.</summary>
    public string Template => type == UIType.TABLE ? popup ?? "" : TemplateOf(type);

    /// <summary>Opens the button's option popup, then hands the menu whether the badge shows (the menu resets its flags when it is made).</summary>
    public void OnClick()
    {
        string template = Template;
        if (template.Length == 0 || PopupManager.GetInstance() is not { } popups)
        {
            return;
        }
        popups.Open(template);
        SoundManager.GetInstance().PlayButton(ButtonSoundType.NormalBtn);
        UIOptionMenu.SetIsInboxNoti(noti is { ActiveSelf: true });
    }

    /// <summary>Bound by a screen to its back key; the same as a press.</summary>
    public void OnBack() => OnClick();

    private void ClearBadge()
    {
        noti?.SetActive(false);
        WebServerData.GetInstance().playerData.ShowAfterInboxNoti();
    }

    private void OnChangeData()
    {
        if (type == UIType.LOBBY)
        {
            ClearBadge();
            return;
        }
        noti?.SetActive(WebServerData.GetInstance().playerData.ChangeInboxItem());
    }
}
