using System.Collections;

namespace Cardlume.Lobby;

/// <summary>
/// The ad-spins button: no count; the badge shows while the next ad spin is allowed, and a poll shows it
/// within a second once that time comes; at 10 spins of the day there is no badge. Opens the ad-spins wheel.
/// </summary>
public sealed class BtnLobbyAdSpins : BtnLobbyAlertBase
{
    public const string Popup = "PopAdSpins";
    public const int MaxSpins = 10;

    private Routine? _timer;

    public override void InitEvent()
    {
        base.InitEvent();
        AdvertisingManager.GetInstance.OnChangeAdData += DisplayHandler;
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        AdvertisingManager.GetInstance.OnChangeAdData -= DisplayHandler;
    }

    public override void Display() => CheckAlert();

    public void CheckAlert()
    {
        if (objAlert is null || tf_noti is null)
        {
            return;
        }
        tf_noti.Node.SetActive(false);
        var ads = AdvertisingManager.GetInstance;
        if (ads.adspin_RwdCnt == MaxSpins)
        {
            objAlert.SetActive(false);
            return;
        }
        if (ads.IsEnableTime)
        {
            objAlert.SetActive(true);
            return;
        }
        objAlert.SetActive(false);
        RemoveTimer();
        _timer = StartRoutine(ProcessSpinTimer());
    }

    public void RemoveTimer()
    {
        if (_timer is { } timer)
        {
            StopRoutine(timer);
            _timer = null;
        }
    }

    public IEnumerator ProcessSpinTimer()
    {
        var second = CommonCallback.WaitForSecond(1f);
        while (!AdvertisingManager.GetInstance.IsEnableTime)
        {
            yield return second;
        }
        yield return CommonCallback.WaitForEndOfFrame;
        _timer = null;
        Display();
    }

    public override void OnClickBtn()
    {
        base.OnClickBtn();
        LobbyScreens.Open(Popup);
        PlaySound("EffectLobbyButtonAdspins");
    }

    protected override void OnWake()
    {
        base.OnWake();
        SetLabel("r_scene_lobby_adspins");
    }
}
