/*
 * Switches between a ready face and a waiting face according to the reward event data. Display is
 * the single entry for redrawing: it stops the running countdown, sets both faces and starts a new
 * countdown only when nothing is ready. When the countdown runs out, it calls Display again, which
 * either shows the ready face or counts towards a fresh target.
 */
using System.Collections;

namespace Cardlume.Lobby;

/// <summary>
/// The reward events button: the ready face while any of the daily, instant and turbo rewards is ready on the
/// server clock, else a count-down to the earliest of them (hours, minutes and seconds; whole days are not
/// shown); a tap opens the reward events popup.
/// </summary>
public sealed class BtnLobbyReward : BtnLobbyAlertBase
{
    public const string Popup = "PopReward";
    public const string Sound = "EffectLobbyButtonTimeBonus";

    public Node? go_active;
    public Node? go_disable;
    public Text? tf_time;
    public Routine? routine;

    public override void InitEvent()
    {
        base.InitEvent();
        WebServerData.GetInstance().rewardEventData.OnChange += DisplayHandler;
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        WebServerData.GetInstance().rewardEventData.OnChange -= DisplayHandler;
    }

    public void OnChange() => Display();

    public override void Display()
    {
        RemoveTimer();
        bool ready = WebServerData.GetInstance().rewardEventData.IsEnableRewardEvent;
        go_active?.SetActive(ready);
        go_disable?.SetActive(!ready);
        if (!ready)
        {
            InitTimer();
        }
    }

    /// <summary>
    /// Overwrites the handle without stopping an earlier countdown, so RemoveTimer must come first,
    /// as in Display.
    /// </summary>
    public void InitTimer() => routine = StartRoutine(ProcessTimer());

    public void RemoveTimer()
    {
        if (routine is { } running)
        {
            StopRoutine(running);
            routine = null;
        }
    }

    public override void OnClickBtn()
    {
        base.OnClickBtn();
        LobbyScreens.Open(Popup);
        PlaySound(Sound);
    }

    private IEnumerator ProcessTimer()
    {
        var web = WebServerData.GetInstance();
        // Read once per countdown; a changed time is picked up only when Display starts a new one.
        long target = web.rewardEventData.MinimumTime();
        var second = CommonCallback.WaitForSecond(1f);
        while (true)
        {
            long now = web.time_server;
            // Strictly less, so at target == now the text still shows 00:00:00 for one more step.
            if (target < now)
            {
                yield return CommonCallback.WaitForEndOfFrame;
                // Cleared before Display, so that RemoveTimer does not stop the routine that is
                // making this call.
                routine = null;
                Display();
                yield break;
            }
            if (tf_time is not null)
            {
                // The difference is in milliseconds: 3,725,000 gives 01:02:05, and 90,061,000 (a
                // day more than 01:01:01) gives 01:01:01.
                var left = TimeSpan.FromMilliseconds(target - now);
                tf_time.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", left.Hours, left.Minutes, left.Seconds);
            }
            yield return second;
        }
    }

    protected override void OnWake()
    {
        use_skeleton = false;
        base.OnWake();
        go_active = Node.Find("go_active");
        go_disable = Node.Find("go_disable");
        tf_time = Node.Find("go_disable/tf_time")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        InitEvent();
        Display();
    }
}
