using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The Blackjack and Baccarat panels: a title ribbon, the channel list (the Baccarat panel has two, standard and
/// Super Six, chosen by its sub-tabs) and the ranking button. Each panel's game is the one of the table whose lobby
/// panel has its name. Each list carries its two button templates, one per
/// stake tier, each a felt card with its cards and chips, the minimum balance, the bet range and its buttons.
/// </summary>
public static class LobbyTablePanelLayout
{
    public static UiNode Blackjack() =>
        Panel("panelBlackjack", "r_scene_lobby_title_blackjack").Children(
            List<UIChannelListBlackjack>("list", null, Channel<BtnChannelBlackjack>("bj", 1, BlackjackFaces), Channel<BtnChannelBlackjack>("bj", 2, BlackjackFaces)).Stretch(0f, 66f, 0f, 70f),
            LobbySlotPanelLayout.RankingButton());

    public static UiNode Baccarat() =>
        Panel("panelBaccarat", "r_scene_lobby_title_baccarat").Children(
            Ui.Node("tabs").Anchors(0.5f, 1f, 0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -66f).Size(420f, 50f)
                .Children(
                    SubTab("tab_standard", "r_scene_lobby_bcr_standard", "list_standard").Pos(-106f, 0f),
                    SubTab("tab_super6", "r_scene_lobby_bcr_super6", "list_super6").Pos(106f, 0f))
                .With<UIToggleHandler>(),
            List<UIChannelListBaccarat>("list_standard", list => list.isSuper6 = false, Channel<BtnChannelBaccaratR>("bcr", 1, BaccaratFaces), Channel<BtnChannelBaccaratR>("bcr", 2, BaccaratFaces))
                .Stretch(0f, 66f, 0f, 120f).Active(false),
            List<UIChannelListBaccarat>("list_super6", list => list.isSuper6 = true, Channel<BtnChannelBaccaratR>("bcr", 1, BaccaratFaces), Channel<BtnChannelBaccaratR>("bcr", 2, BaccaratFaces))
                .Stretch(0f, 66f, 0f, 120f).Active(false),
            LobbySlotPanelLayout.RankingButton());

    /// <summary>Binds the Baccarat sub-tabs to their lists (the lists are siblings of the tab group).</summary>
    public static void BindSubTabs(Node screen)
    {
        foreach (var (tab, list) in new[] { ("tab_standard", "list_standard"), ("tab_super6", "list_super6") })
        {
            var binding = screen.Find("CC/panelBaccarat/tabs/" + tab)?.GetComponent<UIToggleObjectCanvas>();
            if (binding is not null && screen.Find("CC/panelBaccarat/" + list) is { } target)
            {
                binding.activate.Add(target);
            }
        }
    }

    // A table's panel takes its game from the table whose lobby panel has the node's name.
    private static UiNode Panel(string name, string titleKey) =>
        Ui.Node(name).Stretch(LobbySideUILayout.Width + 14f, 0f, 0f, 96f)
            .With<LobbyPanel>()
            .Children(Ui.Image("title", LobbyArt.Title, ImageType.Sliced).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -6f).Size(380f, 52f).NoRaycast().Children(
                LobbyUi.Label("text", titleKey, 26f, LobbyUi.GoldText).Stretch(30f, 2f, 30f, 6f)));

    private static UiNode SubTab(string name, string labelKey, string list) =>
        Ui.Image(name, LobbyArt.SubTabOff, ImageType.Sliced).Size(200f, 48f)
            .Children(
                Ui.Image("on", LobbyArt.SubTabOn, ImageType.Sliced).Stretch().NoRaycast(),
                LobbyUi.Label("text", labelKey, 20f, LobbyUi.Cream).Stretch(8f, 2f, 8f, 6f))
            .With<Toggle>(toggle => toggle.Graphic = toggle.Node.Find("on")!.GetComponent<Image>())
            .With<UIToggleObjectCanvas>();

    // The buttons are laid out side by side in the middle; the templates sit under the list itself.
    private static UiNode List<T>(string name, Action<T>? configure, params UiNode[] templates)
        where T : UIChannelListTable, new() =>
        Ui.Image(name).Color(1f, 1f, 1f, 0f)
            .With<RectMask>()
            .Children([
                Ui.Node("content").Anchors(0.5f, 0f, 0.5f, 1f).Size(0f, 0f).With<ContentSizeFitter>(fit => fit.HorizontalFit = FitMode.PreferredSize).With<HorizontalLayoutGroup>(row =>
                {
                    row.Spacing = 44f;
                    row.ChildAlignment = TextAnchor.MiddleCenter;
                    row.ChildControlWidth = false;
                    row.ChildControlHeight = false;
                    row.ChildForceExpandWidth = false;
                    row.ChildForceExpandHeight = false;
                }),
                .. templates])
            .With<ScrollRect>(scroll =>
            {
                scroll.Content = scroll.Node.Find("content");
                scroll.Vertical = false;
                scroll.MovementType = ScrollMovementType.Clamped;
            })
            .With<T>(list =>
            {
                for (int i = 1; i <= templates.Length; i++)
                {
                    list.list_template.Add(list.Node.Find("channel_" + i)!);
                }
                configure?.Invoke(list);
            });

    /// <summary>What a panel's channel card shows of its game: the two cards on its felt and whether it offers a private table beside the table list.</summary>
    private sealed record ChannelFaces(int LeftCard, int RightCard, bool PrivateTables);

    private static readonly ChannelFaces BlackjackFaces = new(414, 213, PrivateTables: true);
    private static readonly ChannelFaces BaccaratFaces = new(309, 108, PrivateTables: false);

    private static UiNode Channel<T>(string art, int tier, ChannelFaces faces)
        where T : BtnChannelTableR, new()
    {
        var cards = (ArtNames.Card(faces.LeftCard), ArtNames.Card(faces.RightCard));
        var children = new List<UiNode>
        {
            Ui.Image("card_left", cards.Item1).Pos(-34f, 118f).Size(84f, 118f).Rotate(10f).NoRaycast(),
            Ui.Image("card_right", cards.Item2).Pos(34f, 112f).Size(84f, 118f).Rotate(-8f).NoRaycast(),
            Ui.Image("chip_a", ArtNames.Chip(tier == 1 ? 5000 : 50000)).Pos(-96f, 58f).Size(58f, 58f).NoRaycast(),
            Ui.Image("chip_b", ArtNames.Chip(tier == 1 ? 10000 : 100000)).Pos(96f, 62f).Size(58f, 58f).NoRaycast(),
            LobbyUi.Label("tier", "r_scene_lobby_channel_" + art + "_" + tier, 26f, LobbyUi.GoldText).Pos(0f, 30f).Size(270f, 36f),
            Ui.Node("text").Pos(0f, -34f).Size(280f, 96f).Children(
                LobbyUi.Label("text_min", "r_scene_lobby_channel_min", 16f, LobbyUi.Muted).Pos(0f, 34f).Size(260f, 24f),
                Ui.Node("min_balance").Pos(0f, 4f).Size(260f, 40f).Children(
                    Ui.Text("tf_mpm_back", "", 32f).Pos(2f, -2f).Size(260f, 40f).Color(0f, 0f, 0f, 0.55f).NoRaycast(),
                    Ui.Text("tf_mpm_front", "", 32f).Size(260f, 40f).Color(LobbyUi.Cream).NoRaycast()),
                LobbyUi.Text("tf_minmax", "", 17f, LobbyUi.Cream).Pos(0f, -30f).Size(260f, 26f)),
            LobbyUi.Button("btn_playnow", LobbyArt.ButtonGreen, "r_scene_lobby_channel_playnow", 24f).Pos(0f, -112f).Size(220f, 56f),
        };
        if (faces.PrivateTables)
        {
            children.Add(LobbyUi.Button("btn_roomList", LobbyArt.Button, "r_scene_lobby_channel_tables", 17f).Pos(-62f, -168f).Size(118f, 42f));
            children.Add(LobbyUi.Button("btn_privateTable", LobbyArt.Button, "r_scene_lobby_channel_private", 17f).Pos(62f, -168f).Size(118f, 42f));
        }
        else
        {
            children.Add(LobbyUi.Button("btn_roomList", LobbyArt.Button, "r_scene_lobby_channel_tables", 17f).Pos(0f, -168f).Size(150f, 42f));
        }
        return Ui.Image("channel_" + tier, LobbyArt.ChannelCard(art, tier)).Size(300f, 400f)
            .With<Button>(button => button.Transition = SelectionTransition.None)
            .With<T>()
            .Children([.. children]);
    }
}
