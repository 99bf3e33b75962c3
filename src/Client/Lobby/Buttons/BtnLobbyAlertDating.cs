using Cardlume.Platform;

namespace Cardlume.Lobby;

/// <summary>
/// The lobby's dating button: its badge "alert" stays as laid out (it counts nothing). A press keeps the ids of
/// the owned characters, joined by "@", under the lobby dating setting, and opens the dating list.
/// </summary>
public sealed class BtnLobbyAlertDating : BtnLobbyAlertBase
{
    public const string DatingListScreen = "SceneDatingList";

    private static readonly Action s_ignore = static () => { };

    public override void InitEvent()
    {
        base.InitEvent();
        var data = WebServerData.GetInstance();
        data.girlCharData.OnChange += s_ignore;
        data.datingData.OnChange += s_ignore;
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        var data = WebServerData.GetInstance();
        data.girlCharData.OnChange -= s_ignore;
        data.datingData.OnChange -= s_ignore;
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
    }
}
