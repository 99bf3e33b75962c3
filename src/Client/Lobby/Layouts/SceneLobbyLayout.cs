using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The lobby scene: the lobby root (its children are the lobby's sub-screens, switched by name; it also holds
/// the scene's popups) with the main sub-screen "SceneLobby": the backdrop and, under "CC", the three game panels,
/// the side bar with the game tabs and the top bar, drawn in that order so that the bars' labels and the tooltip
/// lie over the panels; then the sub-screens that other subsystems bring (<see cref="LobbySubScreens"/>), hidden
/// unless a table returns to one of them.
/// </summary>
public static class SceneLobbyLayout
{
    public const string SceneName = SceneLobby.SceneName;
    public const string RootName = "Lobby";

    public static Node Build() =>
        Ui.Canvas(RootName).Children(
                Ui.Node(SceneLobby.SceneName).Stretch().Children(
                        Ui.Image("bg", LobbyArt.Background).Stretch().NoRaycast(),
                        Ui.Node("CC").Stretch().Children(
                            LobbySlotPanelLayout.Build(),
                            LobbyTablePanelLayout.Blackjack(),
                            LobbyTablePanelLayout.Baccarat(),
                            LobbyFeatureButtonsLayout.Build(),
                            LobbySideUILayout.Build(),
                            LobbyTopUILayout.Build()))
                    .Do(static screen =>
                    {
                        LobbySideUILayout.BindPanels(screen);
                        LobbyTablePanelLayout.BindSubTabs(screen);
                    })
                    .With<SceneLobby>())
            .Do(LobbySubScreens.Place)
            .Do(LobbyReturnScreen.Show)
            .With<LobbySceneControl>()
            .With<PopupManager>()
            .Build();
}
