/*
 * Reads the completed count from the mission data whenever Display runs, and lets that one number
 * decide the badge, its text and the animation.
 */
using System.Globalization;

namespace Cardlume.Lobby;

/// <summary>The missions button: badge by the number of completed missions, in full; opens the mission screen.</summary>
public sealed class BtnLobbyMission : BtnLobbyAlertBase
{
    public const string Screen = "SceneMission";

    public override void Display()
    {
        int count = WebServerData.GetInstance().missionData.GetCompleteCount();
        objAlert?.SetActive(count > 0);
        // At zero the old number stays in the text, unseen because the badge is hidden; 12
        // completed missions show as "12", without a cap.
        if (tf_noti is not null && count > 0)
        {
            tf_noti.Content = count.ToString(CultureInfo.InvariantCulture);
        }
        SetAnimation(count > 0 ? "idle" : "stop");
    }

    public override void OnClickBtn()
    {
        base.OnClickBtn();
        LobbyScreens.FadeTo(Screen);
        PlaySound("EffectLobbyButtonMission");
    }

    protected override void OnWake()
    {
        base.OnWake();
        SetLabel("r_scene_lobby_mission");
    }
}
