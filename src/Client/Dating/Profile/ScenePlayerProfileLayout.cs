using Cardlume.CardRooms;
using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// The card lobby's profile sub-screen: the lobby backdrop, the title bar with the way back, the row of six tabs
/// (each with its lit face "on") and the view whose content holds the six pages: the common page, a page per card
/// game of the build in its place on the profile (its tab named by the game's listed name), the slot machines' page.
/// </summary>
public static class ScenePlayerProfileLayout
{
    /// <summary>The language keys of the tabs in order.</summary>
    public static IReadOnlyList<string> TabKeys() =>
        ["scene_profile_tab_common", .. CardTables.ProfileGames().Select(static table => table.Terms.ListedNameKey ?? ""), "game_name_slotmachine"];

    public static Node Build()
    {
        var keys = TabKeys();
        var tabs = new UiNode[Math.Min(keys.Count, ScenePlayerProfile.TabCount)];
        for (int i = 0; i < tabs.Length; i++)
        {
            tabs[i] = Ui.Image("tab" + (i + 1), ArtNames.Panel("dark"), ImageType.Sliced).Size(170f, 56f).With<Button>().Children(
                Ui.Image("on", ArtNames.Panel("purple"), ImageType.Sliced).Stretch().NoRaycast().Active(false),
                LobbyUi.Label("tf", keys[i], 20f, LobbyUi.Cream).Stretch());
        }
        var pages = CardTables.ProfileGames().Select(static table => CardPage(table.ProfilePage!.Page));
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
                    .Child(Ui.Node("Content").Stretch().Children([ProfileSummaryLayout.Common(), .. pages, ProfilePagesLayout.Slot()])))
            .Build();
    }

    // The dating side's page of a card game by the name its table's definition gives it; a name of no page here is
    // an empty page.
    private static UiNode CardPage(string page) => page switch
    {
        "UIProfilePoker" => ProfileCardPagesLayout.Poker(),
        "UIProfileBaduki" => ProfileCardPagesLayout.Baduki(),
        "UIProfileBaccarat" => ProfilePagesLayout.Baccarat(),
        "UIProfileHoldem" => ProfilePagesLayout.Holdem(),
        _ => ProfilePagesLayout.Page(page),
    };
}
