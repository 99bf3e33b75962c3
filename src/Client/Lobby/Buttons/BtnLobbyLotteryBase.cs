using System.Collections;

namespace Cardlume.Lobby;

/// <summary>
/// A card-lobby button whose reward opens at a time the ad manager holds. Not offered: the body is hidden.
/// Closed: covered, not pressable, badge dark, counting down to the opening time (hours and minutes). Open: the
/// cover lifts, the effect plays, the badge lights and a press starts the reward. At most one countdown runs.
/// </summary>
public abstract class BtnLobbyLotteryBase : BtnLobbyAlertBase
{
    /// <summary>The ad manager's value of a reward that is not offered.</summary>
    public const int NotOfferedValue = -9999;

    public Node? body;
    public Node? cover;
    public Node? effect;
    public Text? lbTime;
    public AdvertisingManager? data;

    private Routine? _timer;

    /// <summary>The ad manager's seconds-left value of this reward (<see cref="NotOfferedValue"/> when not offered).</summary>
    protected abstract int LeftSec { get; }

    /// <summary>Whether the reward is open now.</summary>
    protected abstract bool IsOpen { get; }

    /// <summary>When the reward opens.</summary>
    protected abstract DateTime OpeningTime { get; }

    /// <summary>The press while open.</summary>
    protected abstract void Act();

    /// <summary>What the reward is called in the message that it is not open in this client.</summary>
    protected abstract string Feature { get; }

    public override void InitEvent()
    {
        base.InitEvent();
        AdvertisingManager.GetInstance.OnChangeLottertyData += DisplayHandler;
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        AdvertisingManager.GetInstance.OnChangeLottertyData -= DisplayHandler;
        StopTimer();
    }

    public override void Display()
    {
        if (LeftSec == NotOfferedValue)
        {
            body?.SetActive(false);
            return;
        }
        SetState();
    }

    /// <summary>Open or closed as the ad manager says now; a closed reward starts the countdown.</summary>
    public void SetState()
    {
        StopTimer();
        bool open = IsOpen;
        cover?.SetActive(!open);
        effect?.SetActive(open);
        objAlert?.SetActive(open);
        if (btn is not null)
        {
            btn.Interactable = open;
        }
        if (open)
        {
            if (lbTime is not null)
            {
                lbTime.Content = "";
            }
            return;
        }
        _timer = StartRoutine(corTimer());
    }

    /// <summary>At once and then every second: the time left, until the reward opens.</summary>
    public IEnumerator corTimer()
    {
        while (!IsOpen)
        {
            if (lbTime is not null)
            {
                lbTime.Content = StringUtil.GetTimeComma((OpeningTime - DateTime.Now).Ticks);
            }
            yield return CommonCallback.WaitForSecond(1f);
        }
        _timer = null;
        SetState();
    }

    public override void OnClickBtn()
    {
        base.OnClickBtn();
        if (!IsOpen)
        {
            return;
        }
        Act();
        // The reward screens behind the press are not in this client: the press answers with the message.
        FeatureNotOpenMessage.Show(Feature);
    }

    protected override void OnWake()
    {
        base.OnWake();
        body = Node.Find("body");
        cover = Node.Find("body/cover");
        effect = Node.Find("body/Fx_Deco_LobbyLottery");
        lbTime = Node.Find("body/time")?.GetComponent<Text>();
        objAlert = Node.Find("body/alert");
        data = AdvertisingManager.GetInstance;
    }

    private void StopTimer()
    {
        if (_timer is not null)
        {
            StopRoutine(_timer);
            _timer = null;
        }
    }
}
