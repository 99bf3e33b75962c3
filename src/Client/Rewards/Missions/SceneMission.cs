using System.Collections;
using System.Globalization;
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.Rewards;

/// <summary>
/// The mission screen, the lobby sub-screen "SceneMission": the title, the countdown to the missions' reset, the
/// info tooltip, the voucher exchange (the shop on its voucher tab) and the body with the phase and the cards. Back
/// returns to the quest screen when the player came from there, else to the lobby; opened by the server's popup
/// chain, leaving moves the chain on.
/// </summary>
public sealed class SceneMission : Component
{
    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    public const string SceneName = "SceneMission";
    public const string QuestScene = "SceneQuest";
    public const string FORMAT_TEXTURE = "Assets/AssetBundle/texture/mission_icon/Ingame_Mission_{0}.png";
    public const string LeftTimeKey = "r_scene_mission_reft";
    public const string ShopPopup = "PopShop";
    public const string VoucherTab = "2";

    private static readonly SessionValue<bool> s_is_open_serverSession = new();

    /// <summary>The screen was opened by the server's popup "POPUP_MISSION".</summary>
    public static bool is_open_server
    {
        get => s_is_open_serverSession.Value;
        set => s_is_open_serverSession.Value = value;
    }

    public Button? btn_close;
    public Button? btn_info;
    public Text? tf_title;
    public Text? tf_title_shadow;
    public Node? clock;
    public Text? tf_left_time;
    public Button? btn_voucher;
    public Text? tf_ex_voucher;
    public UIMissionBase? ui_mission_base;
    public MissionTooltip? tooltip;
    public DateTime left_time;
    public Button? btn_test;

    private Routine? _countdown;
    private readonly Action _back;
    private readonly Action _info;
    private readonly Action _voucher;
    private readonly Action _cleared;
    private readonly Action _changed;
    private readonly Action _first;

    public SceneMission()
    {
        _back = OnBack;
        _info = OnClickInfo;
        _voucher = OnClickVoucher;
        _cleared = () => clock?.SetActive(false);
        _changed = () => DisplayCountdown(false);
        _first = () => DisplayCountdown(true);
    }

    public static string GetFile(string name) => string.Format(CultureInfo.InvariantCulture, FORMAT_TEXTURE, name);

    /// <summary>At the end of this frame, tells the server that a quest led the player here, so that the visit counts.</summary>
    public static void SetQuest()
    {
        if (GameSceneManager.GetInstance()?.Get(SceneName)?.GetComponent<SceneMission>() is { } screen && screen.Node.ActiveInHierarchy)
        {
            screen.StartRoutine(CommonCallback.SetEndOfFrame(SendQuestVisit));
            return;
        }
        SendQuestVisit();
    }

    private static void SendQuestVisit() => WebServerIO.GetInstance()?.Request(new ToS_QUEST_MISSION_TRY(), true);

    /// <summary>The server's "POPUP_MISSION": through the transition to this screen, marked as opened by the server.</summary>
    public static void OpenFromServer(P_Popup record)
    {
        is_open_server = true;
        SceneTransition.GetInstance().Run(static () => GameSceneManager.GetInstance()?.Go(SceneName));
    }

    protected override void OnWake()
    {
        btn_close = Node.Find("top/btn_close")?.GetComponent<Button>();
        btn_info = Node.Find("top/btn_info")?.GetComponent<Button>();
        tf_title = Node.Find("top/title/tf_title")?.GetComponent<Text>();
        tf_title_shadow = Node.Find("top/title/tf_title_shadow")?.GetComponent<Text>();
        clock = Node.Find("top/clock");
        tf_left_time = Node.Find("top/clock/tf_left_time")?.GetComponent<Text>();
        btn_voucher = Node.Find("btn_voucher")?.GetComponent<Button>();
        tf_ex_voucher = btn_voucher?.Node.Find("tf_ex_voucher")?.GetComponent<Text>();
        ui_mission_base = Node.Find("contents/UIMissionBase")?.GetComponent<UIMissionBase>();
        tooltip = Node.Find("tooltip")?.GetComponent<MissionTooltip>();
        btn_test = Node.Find("btn_test")?.GetComponent<Button>();
        btn_test?.Node.SetActive(false);
        LocalizedLabel.Set(tf_title, "r_scene_mission_title");
        LocalizedLabel.Set(tf_title_shadow, "r_scene_mission_title");
        LocalizedLabel.Set(tf_ex_voucher, "r_scene_mission_voucher_exchange");
    }

    protected override void OnShow()
    {
        tooltip?.Node.SetActive(false);
        clock?.SetActive(true);
        if (ui_mission_base is not null)
        {
            ui_mission_base.OnMissionClear += _cleared;
        }
        WebServerData.GetInstance().missionData.OnChange += _changed;
        BackManager.GetInstance()?.AddEvent(Node, _back);
        btn_close?.OnClick.AddListener(_back);
        btn_info?.OnClick.AddListener(_info);
        btn_voucher?.OnClick.AddListener(_voucher);
        var attribution = AdJustEventManager.GetInstance();
        attribution?.SendEventOnce(is_open_server ? AdJustEventManager.REWARD_MISSION_KEY : AdJustEventManager.OUTGAME_MISSION_TAB_KEY);
        StartRoutine(CommonCallback.SetEndOfFrame(_first));
    }

    protected override void OnHide()
    {
        StopCountdown();
        if (ui_mission_base is not null)
        {
            ui_mission_base.OnMissionClear -= _cleared;
        }
        WebServerData.GetInstance().missionData.OnChange -= _changed;
        BackManager.GetInstance()?.RemoveEvent(Node);
        btn_close?.OnClick.RemoveListener(_back);
        btn_info?.OnClick.RemoveListener(_info);
        btn_voucher?.OnClick.RemoveListener(_voucher);
    }

    /// <summary>Runs the one countdown to the missions' reset while it is ahead; on a first showing with everything cleared, the clock goes.</summary>
    public void DisplayCountdown(bool isFirst)
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }
        var store = WebServerData.GetInstance().missionData;
        if (isFirst && store.IsAllClear())
        {
            clock?.SetActive(false);
            return;
        }
        if (!store.IsLeftTime)
        {
            return;
        }
        left_time = store.left_time;
        StopCountdown();
        _countdown = StartRoutine(Countdown());
    }

    /// <summary>The language key of the time left before the reset, its hours, minutes and seconds ("{0}시간 {1}분 {2}초").</summary>
    public const string LeftClockKey = "r_scene_mission_left_clock";

    /// <summary>The time left in the client's language: hours (whole days counted in), minutes and seconds.</summary>
    public static string LeftClock(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, LocalizingManager.GetStr(LeftClockKey), (int)left.TotalHours, left.Minutes, left.Seconds);

    private IEnumerator Countdown()
    {
        string suffix = " " + LocalizingManager.GetStr(LeftTimeKey);
        while (true)
        {
            var left = left_time - Clock.Now;
            if (left <= TimeSpan.Zero)
            {
                SetLeftTime("0" + suffix);
                yield break;
            }
            SetLeftTime(LeftClock(left) + suffix);
            yield return CommonCallback.WaitForSecondsRealtime(1f);
        }
    }

    private void StopCountdown()
    {
        if (_countdown is { IsRunning: true } running)
        {
            StopRoutine(running);
        }
        _countdown = null;
    }

    private void SetLeftTime(string text)
    {
        if (tf_left_time is not null)
        {
            tf_left_time.Content = text;
        }
    }

    /// <summary>Back key and close: to the quest screen when the player came from it, else to the lobby; a screen the server opened moves its chain on.</summary>
    public void OnBack()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupCloseBtn);
        SceneTransition.GetInstance().Run(static () =>
            GameSceneManager.GetInstance()?.Go(GameSceneManager.GetPrevScene() == QuestScene ? QuestScene : SceneLobby.SceneName));
        if (is_open_server)
        {
            is_open_server = false;
            ServerPopupManager.GetInstance()?.SystemPopNext();
        }
    }

    private void OnClickInfo()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.InfoBtn);
        if (tooltip is { } tip && !tip.Node.ActiveSelf)
        {
            tip.Node.SetActive(true);
        }
    }

    private static void OnClickVoucher()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        SceneTransition.GetInstance().Run(static () => ServerPopupRoutes.OpenPopup(ShopPopup, VoucherTab));
    }
}
