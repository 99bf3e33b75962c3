namespace Cardlume.Lobby;

/// <summary>The inbox button: badge by the unread inbox count ("+9" from 10 on), redrawn on every player data change; opens the inbox.</summary>
public sealed class BtnLobbyInbox : BtnLobbyAlertBase
{
    public const string Popup = "PopInbox";

    public override void InitEvent()
    {
        base.InitEvent();
        WebServerData.GetInstance().playerData.OnChangeData += DisplayHandler;
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        WebServerData.GetInstance().playerData.OnChangeData -= DisplayHandler;
    }

    public override void Display()
    {
        int count = WebServerData.GetInstance().playerData.inbox_cnt;
        ShowCapped(count);
        SetAnimation(count > 0 ? "idle" : "stop");
    }

    public override void OnClickBtn()
    {
        base.OnClickBtn();
        SceneTransition.GetInstance().Run(static () => LobbyScreens.Open(Popup));
        PlaySound("EffectLobbyButtonInbox");
    }

    protected override void OnWake()
    {
        base.OnWake();
        SetLabel("r_scene_lobby_inbox");
    }
}
