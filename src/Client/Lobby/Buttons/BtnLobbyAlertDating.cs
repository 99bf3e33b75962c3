using Cardlume.Platform;

namespace Cardlume.Lobby;

/// <summary>
/// The lobby's dating button. Its badge "alert" (count "alert/num" when the layout has one) counts the owned
/// characters with something waiting: a finished dating whose reward is still to collect, or a newly received
/// season costume; it is hidden at 0 and redrawn whenever the characters, datings or costumes change. A press
/// keeps the ids of the owned characters, joined by "@", under the lobby dating setting, and opens the dating list.
/// </summary>
public sealed class BtnLobbyAlertDating : BtnLobbyAlertBase
{
    public const string DatingListScreen = "SceneDatingList";

    public override void InitEvent()
    {
        base.InitEvent();
        var data = WebServerData.GetInstance();
        data.girlCharData.OnChange += DisplayHandler;
        data.datingData.OnChange += DisplayHandler;
        data.costumeData.OnChange += DisplayHandler;
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        var data = WebServerData.GetInstance();
        data.girlCharData.OnChange -= DisplayHandler;
        data.datingData.OnChange -= DisplayHandler;
        data.costumeData.OnChange -= DisplayHandler;
    }

    public override void Display() => ShowCapped(CountWaiting());

    /// <summary>The owned characters with a reward to collect or a new season costume.</summary>
    public static int CountWaiting()
    {
        var dating = DatingManager.GetInstance();
        dating.CreateBeautyData();
        int count = 0;
        foreach (var id_girl in WebServerData.GetInstance().girlCharData.dic.Keys)
        {
            if (StoredSettingsManager.IsAlertSeasonCostume(id_girl) || HasRewardWaiting(dating, id_girl))
            {
                count++;
            }
        }
        return count;
    }

    public override void OnClickBtn()
    {
        base.OnClickBtn();
        StoredSettingsManager.SetString(StoredSettingType.LOBBY_DATING, string.Join('@', WebServerData.GetInstance().girlCharData.dic.Keys));
        FeatureNotOpenMessage.FadeToOrTell(DatingListScreen);
    }

    protected override void OnWake()
    {
        base.OnWake();
        objAlert = Node.Find("alert");
        tf_noti = Node.Find("alert/num")?.GetComponent<Text>();
        objAlert?.SetActive(false);
    }

    private static bool HasRewardWaiting(DatingManager dating, string id_girl)
    {
        var rows = dating.GetRowDatas(id_girl).Count;
        for (int i = 0; i < rows; i++)
        {
            if (dating.GetDatingState(id_girl, i) == DatingInfoData.STATE.COMPLETE)
            {
                return true;
            }
        }
        return false;
    }
}
