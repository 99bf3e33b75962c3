namespace Cardlume.Lobby;

/// <summary>A mission badge that listens to the achievement and mission stores; its badge stays hidden and its click does nothing.</summary>
public sealed class BtnLobbyAlertMission : BtnLobbyAlertBase
{
    public override void InitEvent()
    {
        base.InitEvent();
        WebServerData.GetInstance().achievementData.OnChange += DisplayHandler;
        WebServerData.GetInstance().missionData.OnChange += DisplayHandler;
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        WebServerData.GetInstance().achievementData.OnChange -= DisplayHandler;
        WebServerData.GetInstance().missionData.OnChange -= DisplayHandler;
    }
}
