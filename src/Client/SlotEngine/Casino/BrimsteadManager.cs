namespace Cardlume.SlotEngine;

/// <summary>
/// The casino layer's companion on a machine's slot root: it applies the machine's partner-casino event and
/// copies the player's vouchers when it starts, and freezes the machine (game time scale 0) while any of the
/// casino popups that cover it is open. The freeze counts those popups: it lifts when the last of them closes,
/// and then restores the time scale the machine had before (a replay watched at triple speed goes on at it).
/// </summary>
public sealed class BrimsteadManager : Component
{
    /// <summary>The casino popups that freeze the machine, by the object names the popup loader gives them.</summary>
    public readonly Dictionary<string, string> dic_pause_pop = new(StringComparer.Ordinal)
    {
        ["pop_shop(Clone)"] = "pop_shop(Clone)",
        ["pop_inbox(Clone)"] = "pop_inbox(Clone)",
        ["pop_profile(Clone)"] = "pop_profile(Clone)",
        ["pop_setting(Clone)"] = "pop_setting(Clone)",
        ["pop_shopEvent_1stTimeDeal(Clone)"] = "pop_shopEvent_1stTimeDeal(Clone)",
        ["pop_shopEvent(Clone)"] = "pop_shopEvent(Clone)",
        ["pop_reward(Clone)"] = "pop_reward(Clone)",
    };

    private readonly Action<Node> _onPopupOpen;
    private readonly Action<Node> _onPopupClose;
    private readonly HashSet<Node> _freezing = new();
    private float _scaleBeforeFreeze = 1f;
    private Action? _openPayTable;
    private Action? _rewardPaid;

    public BrimsteadManager()
    {
        _onPopupOpen = OnPopupOpen;
        _onPopupClose = OnPopupClose;
    }

    /// <summary>The freezing popups open now.</summary>
    public int FreezingCount => _freezing.Count;

    protected override void OnShow()
    {
        if (SlotManager_Base.Instance is { } manager)
        {
            manager.BrimsteadEventChange();
            manager.Voucher = WebServerData.GetInstance().playerData.voucher;
        }
        InitEvent();
    }

    protected override void OnHide()
    {
        RemoveEvent();
        // A machine left while frozen does not leave the game frozen.
        if (_freezing.Count > 0)
        {
            _freezing.Clear();
            Time.TimeScale = _scaleBeforeFreeze;
        }
    }

    public void InitEvent()
    {
        PopupBase.OnOpen += _onPopupOpen;
        PopupBase.OnClose += _onPopupClose;
        _openPayTable ??= OnOpenPayTable;
        OptionMenuEvents.SlotInfo += _openPayTable;
        _rewardPaid ??= OnRequestRewardComplete;
        SlotMachineHooks.MissionRewardPaid += _rewardPaid;
    }

    public void RemoveEvent()
    {
        PopupBase.OnOpen -= _onPopupOpen;
        PopupBase.OnClose -= _onPopupClose;
        OptionMenuEvents.SlotInfo -= _openPayTable;
        SlotMachineHooks.MissionRewardPaid -= _rewardPaid;
    }

    public void OnPopupOpen(Node go)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (!dic_pause_pop.ContainsKey(go.Name) || !_freezing.Add(go))
        {
            return;
        }
        if (_freezing.Count == 1)
        {
            _scaleBeforeFreeze = Time.TimeScale;
        }
        Time.TimeScale = 0f;
    }

    public void OnPopupClose(Node go)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (!_freezing.Remove(go) || _freezing.Count > 0)
        {
            return;
        }
        Time.TimeScale = _scaleBeforeFreeze;
    }

    /// <summary>After a mission reward the machine shows the player's vouchers again.</summary>
    public void OnRequestRewardComplete()
    {
        if (SlotManager_Base.Instance is { } manager)
        {
            manager.Voucher = WebServerData.GetInstance().playerData.voucher;
        }
    }

    /// <summary>The option menu's slot information: the machine's pay table, when it has one.</summary>
    public void OnOpenPayTable()
    {
        SlotManager_Base.Instance?.RefreshByButtonEvent();
        SlotPopupManager.Instance?.GetPopup<PopPayTable>(PopPayTable.PopupName)?.Node.SetActive(true);
    }
}
