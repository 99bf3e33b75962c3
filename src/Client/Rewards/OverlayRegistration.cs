using Cardlume.Baccarat;
using Cardlume.Blackjack;
using Cardlume.Lobby;
using Quenzor.Protocol;

namespace Cardlume.Rewards;

/// <summary>
/// What the in-game overlay registers: the mission and quest sub-screens of the lobby and the server's mission
/// popup, the option popups, the emoticon picker and its animations, the replay seat layers, the game server's
/// mission notice, what the Baccarat and Blackjack tables hand to it (weekly rank, seat emoticons, the picker, the
/// emoticon button's seat test at Baccarat), the dressing of the table scenes, and the overlay's pictures.
/// </summary>
public static class OverlayRegistration
{
    public const string MissionPopup = "SceneMission";
    public const float EmoticonSeconds = 1.6f;
    public const float EmoticonSize = 240f;

    public static void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        OverlayArt.Install();
        LobbySubScreens.Register(registry, SceneMission.SceneName, SceneMissionLayout.Build);
        LobbySubScreens.Register(registry, SceneQuest.SceneName, SceneQuestLayout.Build);
        registry.ServerPopup(MissionPopup, SceneMission.OpenFromServer);
        PopOptionLayout.Register(registry);
        registry.Template(PopupManager.PATH + PopEmoticon.TEMPLATE, PopEmoticonLayout.Build);
        TableOverlayLayout.Register(registry);
        RegisterEmoticonAnimations();
        registry.GameMessage<GS2C_UPDATEMISSION>(MessageId.GS2C_UpdateMission, static message => InGameMissionManager.GetInstance()?.OnUpdateMission(message));

        BlackjackSeams.WeekRank = SetRank;
        BlackjackSeams.ShowEmoticon = ViewEmoticon.Init;
        BlackjackSeams.OpenEmoticonPicker = static () => PopEmoticon.Create();
        BaccaratSeams.WeekRank = SetRank;
        BaccaratSeams.ShowEmoticon = ViewEmoticon.Init;
        BJ_BtnEmoticon.SeatedElsewhere = static () =>
            GameServerData.GetInstance().game_type == GameType.Baccarat && BCR_NL_GameData.GetInstance().IsSeat();
        BCR_NL_GameData.GetInstance().OnChangeMySeatIndex += BJ_BtnEmoticon.Refresh;
        Scenes.SceneLoaded += InGameOverlay.OnSceneLoaded;
    }

    private static void SetRank(int rank)
    {
        if (InGameMissionManager.GetInstance() is { } manager)
        {
            manager.Rank = rank;
        }
    }

    // Each picture emoticon's animation: an emblem of its face's colour that plays "idle" once.
    private static void RegisterEmoticonAnimations()
    {
        uint[] colours = [0xFFD54A, 0xFF9EB5, 0x7FD8FF, 0x9BE37A, 0xB9A6FF, 0xFFB347, 0xC8C8D0, 0xFF7A6B];
        for (int tab = 0; tab < EmoticonIds.Tabs; tab++)
        {
            for (int position = 0; position < EmoticonIds.PerTab; position++)
            {
                int id = EmoticonIds.Id(tab, position);
                var colour = Core.Art.ArtColors.Hex(colours[position]);
                string name = EmoticonIds.NameOf(id);
                Resources.Register(EmoticonIds.SkeletonPath(id), () =>
                    SkeletonFigures.Emblem(name, colour, [new SkeletonMotion(ViewEmoticon.Animation, EmoticonSeconds)], EmoticonSize));
            }
        }
    }
}
