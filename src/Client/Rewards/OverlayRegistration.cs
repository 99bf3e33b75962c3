using Cardlume.CardRooms;
using Cardlume.Lobby;
using Quenzor.Protocol;
using Cardlume.Widgets;

namespace Cardlume.Rewards;

/// <summary>
/// What the in-game overlay registers: the mission and quest sub-screens of the lobby and the server's mission
/// popup, the option popups, the emoticon picker and its animations, the replay seat layers, the game server's
/// mission notice, what it shows for each card table whose definition carries the overlay (weekly rank, seat
/// emoticons, the emoticon buttons' refresh when the seat changes), the emoticon buttons' picker, the dressing of the table scenes, and the overlay's
/// pictures. The card tables register before the overlay, so every table's definition is there to be bound.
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

        foreach (var table in CardTables.All)
        {
            table.Overlay?.Bind?.Invoke(Shown.Instance);
        }
        BtnEmoticon.OpenPicker = static () => PopEmoticon.Create();
        Scenes.SceneLoaded += InGameOverlay.OnSceneLoaded;
    }

    // What the overlay shows for a table: the weekly rank on the mission bar and the seat emoticons; a change of the
    // player's seat has the emoticon buttons test it again.
    private sealed class Shown : ICardTableOverlay
    {
        public static readonly Shown Instance = new();

        public void WeekRank(int rank)
        {
            if (InGameMissionManager.GetInstance() is { } manager)
            {
                manager.Rank = rank;
            }
        }

        public void ShowEmoticon(int seat, EmotiType emoticon) => ViewEmoticon.Init(seat, emoticon);

        public void SeatChanged() => BtnEmoticon.Refresh();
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
