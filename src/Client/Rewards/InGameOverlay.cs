using Cardlume.Baccarat;
using Cardlume.Blackjack;
using Cardlume.CardRooms;
using Cardlume.Core.Art;

namespace Cardlume.Rewards;

/// <summary>
/// Dresses the Baccarat and Blackjack table scenes with the in-game overlay when they load: the mission bar with its
/// toast and rank ("UIInGame_Mission"), the option button ("UIInGame_Menu"; at Baccarat also the emoticon button)
/// and an emoticon display over every seat. A replay of a table gets only the seat displays (its own layers take
/// the mission bar's and the menu's place).
/// </summary>
public static class InGameOverlay
{
    public const string MenuLayer = "UIInGame_Menu";

    /// <summary>
    /// The bar's top edge below the screen's top at the tables: at Blackjack under its top-right buttons, at Baccarat
    /// under the shoe's card count. At a table the bar stands smaller, clear of the right seat's hand total and of
    /// the bet areas.
    /// </summary>
    public const float BlackjackTop = 104f;
    public const float BaccaratTop = 168f;
    public const float TableScale = 0.72f;

    public static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var roots = new List<Node>();
        scene.GetRootNodes(roots);
        foreach (var root in roots)
        {
            switch (root.Name)
            {
                case BJ_GameManager.SceneName:
                    DressBlackjack(root);
                    break;
                case BCR_NL_GameManager.SceneName:
                    DressBaccarat(root);
                    break;
            }
        }
    }

    public static void DressBlackjack(Node root)
    {
        ArgumentNullException.ThrowIfNull(root);
        for (int seat = 0; seat < TableOverlayLayout.BlackjackSeats; seat++)
        {
            if (root.Find("BJ_GameUI/Table/ViewProfile_" + seat) is { } profile && profile.Find("ViewEmoticon") is null)
            {
                TableOverlayLayout.EmoticonDisplay(seat).Build().SetParent(profile, worldPositionStays: false);
            }
        }
        if (Replaying(BJ_GameManager.SceneName) || root.Find(InGameMissionLayout.Name) is not null)
        {
            return;
        }
        var menu = Ui.Node(MenuLayer).Stretch().Child(
            TableOverlayLayout.OptionButton(BtnOption.UIType.BLACKJACK).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-144f, -10f).Size(120f, 44f)).Build();
        var bar = InGameMissionLayout.Layer(BlackjackTop).Scale(TableScale).Build();
        // Under the table's own popup layer, over the table.
        int under = root.Find("BJ_GameUI") is { } table ? table.SiblingIndex + 1 : root.ChildCount;
        bar.SetParent(root, worldPositionStays: false);
        bar.SetSiblingIndex(under);
        menu.SetParent(root, worldPositionStays: false);
        menu.SetSiblingIndex(under);
    }

    public static void DressBaccarat(Node root)
    {
        ArgumentNullException.ThrowIfNull(root);
        for (int seat = 1; seat <= TableOverlayLayout.BaccaratSeats; seat++)
        {
            if (root.Find("UI/seat" + seat) is { } place && place.Find("ViewEmoticon") is null)
            {
                TableOverlayLayout.EmoticonDisplay(seat).Build().SetParent(place, worldPositionStays: false);
            }
        }
        if (Replaying(BCR_NL_GameManager.SceneName) || root.Find(InGameMissionLayout.Name) is not null)
        {
            return;
        }
        var menu = root.Find(MenuLayer) ?? Ui.Node(MenuLayer).Stretch().Build();
        if (menu.Parent is null)
        {
            menu.SetParent(root, worldPositionStays: false);
        }
        TableOverlayLayout.OptionButton(BtnOption.UIType.BACCARAT).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-86f, -18f).Size(110f, 44f).Build()
            .SetParent(menu, worldPositionStays: false);
        Ui.Image("BtnEmoticon", ArtNames.Button("dark", "EMOJI")).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-204f, -18f).Size(110f, 44f)
            .With<Button>().With<BtnEmoticon>().Build()
            .SetParent(menu, worldPositionStays: false);
        InGameMissionLayout.Layer(BaccaratTop).Scale(TableScale).Build().SetParent(root, worldPositionStays: false);
    }

    // Whether the table of the scene plays a recorded round, as its definition says.
    private static bool Replaying(string scene) => CardTables.OfScene(scene)?.Overlay?.IsReplay?.Invoke() == true;
}
