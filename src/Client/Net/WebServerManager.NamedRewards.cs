namespace Cardlume.Net;

public sealed partial class WebServerManager
{
    /// <summary>Takes a finished mission's reward.</summary>
    public RequestObject MissionReward(string id) => Io().Request(new ToS_MISSION_REWARD { missionId = id }, true);

    /// <summary>Takes an achievement's reward.</summary>
    public RequestObject AchievementReward(string id) => Io().Request(new ToS_ACHIEVEMENT_REWARD { achievementId = id }, true);

    /// <summary>
    /// Asks whether to swap a mission for another, at the cost of a voucher; without a voucher only says so.
    /// The reroll is sent on the popup's submit and <paramref name="callback"/> runs with its reply.
    /// </summary>
    public void MissionReroll(string id, Action? callback)
    {
        const string title = "r_scene_mission_rerollpop_title";
        var data = WebServerData.GetInstance();
        if (data.playerData.voucher < 1)
        {
            NamedScreens.OpenCommon(new NamedScreens.Common(
                title, "r_scene_mission_rerolllack_desc", "r_scene_mission_rerolllack_ok", "", UseClose: true, UseAsset: true));
            return;
        }
        int count = (data.missionData.mission_info?.reroll_cnt ?? 0) + 1;
        NamedScreens.OpenCommon(new NamedScreens.Common(
            title, "r_scene_mission_rerollpop_desc", "r_scene_mission_rerollpop_change", "r_scene_mission_rerollpop_cancel",
            UseClose: true, UseAsset: true, OnSubmit: () =>
            {
                if (NamedScreens.IsTest())
                {
                    return;
                }
                Io().Request(new ToS_MISSION_REROLL { missionId = id }, true).OnComplete = _ => callback?.Invoke();
            }, Args: [count]));
    }
}
