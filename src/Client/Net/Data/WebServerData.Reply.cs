namespace Cardlume.Net;

// Applying a session reply, and emptying the stores when the session closes.
public sealed partial class WebServerData
{
    /// <summary>
    /// Applies a session reply: its clock fields (0 ignored), the new-day flag of a lobby reply, and every
    /// data block by its store's rule (an absent or null block leaves its store untouched). All stores are
    /// changed or none: every block is read and checked first, then all changes are made, then each changed
    /// store raises its change event once, in the order of the stores below. The web layer calls it for every
    /// decoded session reply before the request's own completion.
    /// </summary>
    /// <exception cref="FormatException">A block is malformed; no store has changed.</exception>
    public void Init(ToC_PACKETBASE reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        var batch = new StoreBatch();
        var isLobby = reply is ToC_LOBBY;
        batch.Add(() =>
        {
            time_server = reply.ServerTime;
            ranking_endtime = reply.WeekRankingEndTime;
            next_init_time = reply.NextInitTime;
            if (isLobby)
            {
                new_day = reply.newDay;
            }
        });
        playerData.Stage(reply.C_PlayerData, batch);
        channelData.Stage(reply.C_ChannelData, batch);
        settingData.Stage(reply.C_SettingData, batch);
        avatarData.Stage(reply.C_AvatarData, batch);
        membershipPlanData.Stage(reply.C_MembershipPlan, batch);
        shopEventPopData.Stage(reply.C_ShopPopups, batch);
        shopDatas.Stage(reply.C_ShopData, batch);
        shopDatas.StageEvent(reply.C_ShopEvents, batch);
        eventDatas.Stage(reply.C_EventData, batch);
        missionData.Stage(reply.C_MissionData, reply.C_MissionInfoData, batch);
        achievementData.Stage(reply.C_AchievementData, batch);
        bonusData.Stage(reply.C_BonusData, batch);
        timeBonusData.Stage(reply.C_TimeBonusData, batch);
        questData.Stage(reply.C_QuestData, batch);
        tutorialData.Stage(reply.C_TutorialData, batch);
        rewardEventData.Stage(reply.C_RewardEventData, batch);
        popupListData.Stage(reply.C_PopupList, isLobby, batch);
        girlCharData.Stage(reply.C_GirlCharData, batch);
        cardPackData.Stage(reply.C_CardPackData, batch);
        datingData.Stage(reply.C_DatingData, batch);
        costumeData.Stage(reply.C_CostumeData, isLobby, batch);
        batch.Apply();
    }

    /// <summary>Listens to the web session's close (<see cref="WebServerManager.OnWebServerClose"/>); listening twice
    /// still empties the stores once per close.</summary>
    public void InitEvent()
    {
        WebServerManager.OnWebServerClose -= OnClientClose;
        WebServerManager.OnWebServerClose += OnClientClose;
    }

    /// <summary>Stops listening to the web session's close.</summary>
    public void RemoveEvent() => WebServerManager.OnWebServerClose -= OnClientClose;

    /// <summary>
    /// Empties every store when the web session closes; the hello address, the clocks and
    /// <see cref="UseFacebook"/> stay. After it the session no longer counts as signed in.
    /// </summary>
    public void OnClientClose()
    {
        helloData.Clear();
        initData.Clear();
        authData.Clear();
        playerData.Clear();
        channelData.Clear();
        settingData.Clear();
        avatarData.Clear();
        membershipPlanData.Clear();
        shopDatas.Clear();
        eventDatas.Clear();
        popupListData.Clear();
        missionData.Clear();
        achievementData.Clear();
        bonusData.Clear();
        timeBonusData.Clear();
        slotEventData.Clear();
        questData.Clear();
        tutorialData.Clear();
        noticeDatas.Clear();
        eventBannersData.Clear();
        shopEventPopData.Clear();
        rewardEventData.Clear();
        girlCharData.Clear();
        cardPackData.Clear();
        datingData.Clear();
        costumeData.Clear();
    }
}
