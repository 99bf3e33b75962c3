using System.Numerics;
using Cardlume.Platform;
using Cardlume.Widgets;

namespace Cardlume.SlotEngine;

/// <summary>
/// The casino layer's top bar over a machine: it is the engine's top bar (the win-coin effect and credit count
/// run on it) with a sliding part that the player can slide away, the choice remembered from one run to the
/// next, lobby buttons in both modes and the option menu's lobby entry; a reward paid while the machine is open enters the machine's
/// running credit.
/// </summary>
public sealed class SlotTopUIR : SlotTopUI
{
    public const float SlideSeconds = 0.3f;
    public const string TooltipPath = "LevelVip_Tooltip";

    private static readonly SessionValue<Action<SlotTopUIState>?> s_onChangeUISession = new();

    public static event Action<SlotTopUIState>? OnChangeUI
    {
        add => s_onChangeUISession.Value += value;
        remove => s_onChangeUISession.Value -= value;
    }

    private static readonly SessionValue<Vector3> s_posSession = new();

    /// <summary>The bar's world position when it was made.</summary>
    public static Vector3 pos
    {
        get => s_posSession.Value;
        set => s_posSession.Value = value;
    }

    public new Button? btn_lobby;
    public Node? slide_ui;
    public Node? change_ui;
    public Button? btn_lobby1;
    public Button? btn_option1;
    public Button? btn_show;
    public Button? btn_hide;
    public LobbyTopUI_Tooltip? tooltip;
    public SlotTopUIState state;
    public bool is_show;
    /// <summary>Places of the sliding part in its parent's layout (its anchored position) in the two modes.</summary>
    public Vector3 showPos = new(0f, -37f, 0f);
    public Vector3 hidePos = new(0f, 35f, 0f);

    private readonly Action _show;
    private readonly Action _hide;
    private readonly Action _lobbyPress;
    private readonly Action _menuLobby;
    private readonly Action<long> _rewardCoin;
    private readonly Action<long> _rewardVoucher;

    public SlotTopUIR()
    {
        _show = OnClickShow;
        _hide = OnClickHide;
        _lobbyPress = OnClickLobby;
        _menuLobby = OnLobby;
        _rewardCoin = OnRewardCoin;
        _rewardVoucher = OnRewardVoucher;
    }

    protected override void OnWake()
    {
        // The engine's wake makes this the top bar and finds the credit and win-coin parts.
        base.OnWake();
        slide_ui = Node.Find("SlideUI");
        btn_lobby = slide_ui?.Find("btn_home")?.GetComponent<Button>();
        change_ui = Node.Find("ChangeUI");
        btn_lobby1 = change_ui?.Find("btn_home")?.GetComponent<Button>();
        btn_option1 = change_ui?.Find("btn_option")?.GetComponent<Button>();
        btn_show = change_ui?.Find("btn_show")?.GetComponent<Button>();
        btn_hide = change_ui?.Find("btn_hide")?.GetComponent<Button>();
        tooltip = Node.Find(TooltipPath)?.GetComponent<LobbyTopUI_Tooltip>();
        // Shown once so that the tooltip wakes and registers itself; it then waits closed until the level is pressed.
        tooltip?.Node.SetActive(true);
        tooltip?.Node.SetActive(false);
        pos = Node.Position;
    }

    protected override void OnShow()
    {
        InitEvent();
        Show(btn_lobby1, false);
        Show(btn_option1, false);
        Show(btn_show, false);
        Show(btn_hide, true);
        SavaDisplay();
        Display();
    }

    public override void InitEvent()
    {
        base.InitEvent();
        btn_lobby?.OnClick.AddListener(_lobbyPress);
        btn_lobby1?.OnClick.AddListener(_lobbyPress);
        btn_show?.OnClick.AddListener(_show);
        btn_hide?.OnClick.AddListener(_hide);
        OptionMenuEvents.Lobby += _menuLobby;
        var popups = WebServerData.GetInstance().popupListData;
        popups.OnRewardCoin += _rewardCoin;
        popups.OnRewardVoucher += _rewardVoucher;
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        btn_lobby?.OnClick.RemoveListener(_lobbyPress);
        btn_lobby1?.OnClick.RemoveListener(_lobbyPress);
        btn_show?.OnClick.RemoveListener(_show);
        btn_hide?.OnClick.RemoveListener(_hide);
        OptionMenuEvents.Lobby -= _menuLobby;
        var popups = WebServerData.GetInstance().popupListData;
        popups.OnRewardCoin -= _rewardCoin;
        popups.OnRewardVoucher -= _rewardVoucher;
    }

    /// <summary>The option menu's lobby entry: the bar's way to the lobby, and the menu closes at once.</summary>
    public void OnLobby()
    {
        OnClickLobby();
        OptionMenuEvents.RaiseQuickClose();
    }

    /// <summary>The remembered mode, without a slide; a first run starts shown and remembers it.</summary>
    public void SavaDisplay()
    {
        if (StoredSettingsManager.HasKey(StoredSettingType.BRS_SLOT_TOP_UI))
        {
            is_show = bool.TryParse(StoredSettingsManager.GetString(StoredSettingType.BRS_SLOT_TOP_UI, "True"), out bool shown) && shown;
        }
        else
        {
            is_show = true;
            StoredSettingsManager.SetString(StoredSettingType.BRS_SLOT_TOP_UI, "True");
        }
        SetMode(is_show ? SlotTopUIState.Show : SlotTopUIState.Hide);
        if (slide_ui is not null)
        {
            var place = is_show ? showPos : hidePos;
            slide_ui.Rect.AnchoredPosition = new Vector2(place.X, place.Y);
        }
        if (!is_show)
        {
            Show(btn_lobby1, true);
            Show(btn_option1, true);
        }
    }

    public void OnClickShow()
    {
        SetMode(SlotTopUIState.Show);
        Show(btn_lobby1, false);
        Show(btn_option1, false);
        Slide(showPos, null);
        StoredSettingsManager.SetString(StoredSettingType.BRS_SLOT_TOP_UI, "True");
    }

    public void OnClickHide()
    {
        SetMode(SlotTopUIState.Hide);
        Slide(hidePos, () =>
        {
            Show(btn_lobby1, true);
            Show(btn_option1, true);
        });
        StoredSettingsManager.SetString(StoredSettingType.BRS_SLOT_TOP_UI, "False");
    }

    /// <summary>Coins paid while the machine is open enter its credit, its pre-spin credit and the result's credit.</summary>
    public void OnRewardCoin(long amount)
    {
        if (SlotManager_Base.Instance is not { } manager)
        {
            return;
        }
        manager.preCredit += amount;
        manager.Credit = manager.Credit + amount;
        if (SlotResultManager.Instance is { } results)
        {
            results.credit += amount;
        }
        manager.Voucher = WebServerData.GetInstance().playerData.voucher;
    }

    public void OnRewardVoucher(long amount)
    {
        if (SlotManager_Base.Instance is { } manager)
        {
            manager.Voucher = manager.Voucher + amount;
        }
    }

    private void SetMode(SlotTopUIState mode)
    {
        state = mode;
        is_show = mode == SlotTopUIState.Show;
        Show(btn_hide, is_show);
        Show(btn_show, !is_show);
        s_onChangeUISession.Value?.Invoke(mode);
    }

    private void Slide(Vector3 to, Action? done)
    {
        if (slide_ui is null)
        {
            done?.Invoke();
            return;
        }
        Tweens.Kill(slide_ui);
        var move = slide_ui.TweenAnchorPos(new Vector2(to.X, to.Y), SlideSeconds);
        if (done is not null)
        {
            move.OnComplete(done);
        }
    }

    private static void Show(Button? button, bool show) => button?.Node.SetActive(show);
}
