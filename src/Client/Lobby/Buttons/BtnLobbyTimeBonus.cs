using System.Collections;

namespace Cardlume.Lobby;

/// <summary>
/// The time-bonus button: a count-down to the bonus time the time-bonus store holds (on the device clock),
/// then the ready face; a tap on the ready face claims the bonus (<see cref="OpenTimeBonus"/>), before that it
/// opens the time-bonus popup in its waiting state. When the bonus becomes ready while that popup is open, it
/// is claimed at once.
/// </summary>
public sealed class BtnLobbyTimeBonus : BtnLobbyAlertBase
{
    public const string Sound = "EffectLobbyButtonTimeBonus";

    private static readonly SessionValue<Action?> s_onEnableBonusSession = new();

    /// <summary>The time-bonus popup listens while it is open; the button only asks whether anything listens.</summary>
    public static event Action? OnEnableBonus
    {
        add => s_onEnableBonusSession.Value += value;
        remove => s_onEnableBonusSession.Value -= value;
    }

    public Node? eff_back;
    public Node? eff_front;
    public Node? go_active;
    public Node? go_disable;
    public Text? tf_time;
    public Routine? routine;

    /// <summary>True while the time-bonus popup is open.</summary>
    public static bool IsBonusPopupOpen => s_onEnableBonusSession.Value is not null;

    /// <summary>
    /// Claims the time bonus: the shown balances are remembered, the claim goes out under the dimmed waiting
    /// screen, and its reply shows the remembered balances again (so the popup can count up from them) and
    /// opens the popup with the reward. An error reply opens nothing here.
    /// </summary>
    public static RequestObject? OpenTimeBonus(bool isOpenServer)
    {
        var player = WebServerData.GetInstance().playerData;
        player.BackUpGoods();
        if (WebServerIO.GetInstance() is not { } web)
        {
            return null;
        }
        var request = web.Request(new ToS_TIMEBONUS_REWARD(), true);
        request.OnComplete = reply =>
        {
            player.ShowBeforeGoods();
            LobbyHooks.OpenTimeBonus(reply as ToC_TIMEBONUS_REWARD, isOpenServer);
        };
        return request;
    }

    /// <summary>The server popup "POPUP_TIME_BONUS": the claim with the server-open flag.</summary>
    public static void OpenFromServer(P_Popup _) => OpenTimeBonus(true);

    public override void InitEvent()
    {
        base.InitEvent();
        WebServerData.GetInstance().timeBonusData.OnChange += DisplayHandler;
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        WebServerData.GetInstance().timeBonusData.OnChange -= DisplayHandler;
    }

    public void OnChange() => Display();

    public override void Display()
    {
        RemoveTimer();
        bool ready = WebServerData.GetInstance().timeBonusData.IsEnableTimeBonus;
        eff_back?.SetActive(ready);
        eff_front?.SetActive(ready);
        go_active?.SetActive(ready);
        go_disable?.SetActive(!ready);
        SetAnimation(ready ? "idle_open" : "idle_closed");
        if (!ready)
        {
            InitTimer();
        }
    }

    public void InitTimer() => routine = StartRoutine(ProcessTimer());

    public void RemoveTimer()
    {
        if (routine is { } running)
        {
            StopRoutine(running);
            routine = null;
        }
    }

    public void TranslateTexts()
    {
        SetLabel("r_scene_lobby_timebonus_text", "go_disable/text");
        SetLabel("r_scene_lobby_timebonus_text", "go_active/text");
        SetLabel("r_scene_lobby_timebonus_collect", "go_active/collect");
    }

    public override void OnClickBtn()
    {
        base.OnClickBtn();
        if (WebServerData.GetInstance().timeBonusData.IsEnableTimeBonus)
        {
            OpenTimeBonus(false);
        }
        else
        {
            LobbyHooks.OpenTimeBonusCountDown();
        }
        PlaySound(Sound);
    }

    private IEnumerator ProcessTimer()
    {
        var bonus = WebServerData.GetInstance().timeBonusData;
        var second = CommonCallback.WaitForSecond(1f);
        while (!bonus.IsEnableTimeBonus)
        {
            if (tf_time is not null)
            {
                tf_time.Content = StringUtil.GetTimeCommaSec((bonus.dateTime_timeBonus - WebDataServices.Default.LocalNowSource()).Ticks);
            }
            yield return second;
        }
        routine = null;
        Display();
        if (IsBonusPopupOpen)
        {
            OpenTimeBonus(false);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        eff_back = Node.Find("Fx_lobby_timebonus_glow_back");
        eff_front = Node.Find("Fx_lobby_timebonus_glow_front");
        go_active = Node.Find("go_active");
        go_disable = Node.Find("go_disable");
        tf_time = Node.Find("go_disable/tf_time")?.GetComponent<Text>();
        TranslateTexts();
    }

    // Listens and displays at once, not at the end of the frame.
    protected override void OnShow()
    {
        InitEvent();
        Display();
    }
}
