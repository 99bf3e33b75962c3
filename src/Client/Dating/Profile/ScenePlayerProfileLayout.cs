using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// The card lobby's profile sub-screen: the lobby backdrop, the title bar with the way back, the row of six tabs
/// (each with its lit face "on") and the view whose content holds the six pages.
/// </summary>
public static class ScenePlayerProfileLayout
{
    private static readonly string[] TabKeys =
        ["scene_profile_tab_common", "game_name_7poker", "game_name_baduki", "game_name_baccarat", "game_name_holdem", "game_name_slotmachine"];

    public static Node Build()
    {
        var tabs = new UiNode[ScenePlayerProfile.TabCount];
        for (int i = 0; i < tabs.Length; i++)
        {
            tabs[i] = Ui.Image("tab" + (i + 1), ArtNames.Panel("dark"), ImageType.Sliced).Size(170f, 56f).With<Button>().Children(
                Ui.Image("on", ArtNames.Panel("purple"), ImageType.Sliced).Stretch().NoRaycast().Active(false),
                LobbyUi.Label("tf", TabKeys[i], 20f, LobbyUi.Cream).Stretch());
        }
        return Ui.Node(ScenePlayerProfile.SceneName).Stretch().With<ScenePlayerProfile>().Children(
                Ui.Image("bg", LobbyArt.Background).Stretch().NoRaycast(),
                Ui.Image("title", LobbyArt.TopBar, ImageType.Sliced).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 84f).Children(
                    LobbyUi.Text("tf_title", "", 34f, LobbyUi.GoldText).Size(600f, 60f),
                    LobbyUi.Button("btn_back", "btn_dark", "back").Anchor(0f, 0.5f).Pos(90f, 0f).Size(140f, 56f)),
                Ui.Node("tabbuttons").Anchor(0.5f, 1f).Pos(0f, -126f).Size(1080f, 56f).Children(tabs)
                    .With<HorizontalLayoutGroup>(static row =>
                    {
                        row.Spacing = 8f;
                        row.ChildAlignment = TextAnchor.MiddleCenter;
                        row.ChildControlWidth = false;
                        row.ChildControlHeight = false;
                        row.ChildForceExpandWidth = false;
                        row.ChildForceExpandHeight = false;
                    }),
                Ui.Image("Viewport", ArtNames.Panel("dark"), ImageType.Sliced).Stretch(60f, 30f, 60f, 170f).With<RectMask>()
                    .Child(Ui.Node("Content").Stretch().Children(
                        ProfileSummaryLayout.Common(),
                        ProfileCardPagesLayout.Poker(),
                        ProfileCardPagesLayout.Baduki(),
                        ProfilePagesLayout.Baccarat(),
                        ProfilePagesLayout.Holdem(),
                        ProfilePagesLayout.Slot())))
            .Build();
    }
}
