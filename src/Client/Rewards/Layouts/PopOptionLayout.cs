using Cardlume.CardRooms;
using Cardlume.Core.Art;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Rewards;

/// <summary>
/// The option popups, one template per screen type and one per card table (by the name its overlay gives): a panel on the right with the game type's picture, the banner,
/// the switches, the table actions where a table has them, the shortcuts, and the lobby or cancel-leave button. A
/// touch outside the panel closes it, as its option button does.
/// </summary>
public static class PopOptionLayout
{
    [Flags]
    private enum Entries
    {
        None = 0,
        Sound = 1,
        Emoticon = 2,
        Table = 4,
        Shortcuts = 8,
        Info = 16,
        Lobby = 32,
        CancelExit = 64,
        GameName = 128,
    }

    public static void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        // The casino lobby is no table: its menu names no game.
        Add(registry, BtnOption.UIType.LOBBY, PopOption.TYPE.PROFILE, Entries.Sound | Entries.Shortcuts, null);
        // Each card table's own, with the table's actions: a table registers before the overlay.
        foreach (var table in CardTables.All)
        {
            if (table.Overlay?.OptionPopup is { } popup)
            {
                Add(registry, popup, PopOption.TYPE.STORE,
                    Entries.GameName | Entries.Sound | Entries.Emoticon | Entries.Table | Entries.Shortcuts | Entries.Lobby | Entries.CancelExit, static node => node.With<UIOptionMenuTable>());
            }
        }
        Add(registry, BtnOption.UIType.SLOT, PopOption.TYPE.PROFILE, Entries.GameName | Entries.Sound | Entries.Shortcuts | Entries.Info | Entries.Lobby, null);
        Add(registry, BtnOption.UIType.REPLAY, PopOption.TYPE.SLOT_RANKING, Entries.GameName | Entries.Sound | Entries.Lobby, null);
        Add(registry, BtnOption.UIType.REPLAY_SLOT, PopOption.TYPE.SLOT_RANKING, Entries.GameName | Entries.Sound | Entries.Lobby, null);
    }

    private static void Add(ClientRegistry registry, BtnOption.UIType type, PopOption.TYPE banner, Entries entries, Func<UiNode, UiNode>? companion) =>
        Add(registry, BtnOption.TemplateOf(type), banner, entries, companion);

    private static void Add(ClientRegistry registry, string template, PopOption.TYPE banner, Entries entries, Func<UiNode, UiNode>? companion)
    {
        registry.Template(PopupManager.PATH + template, () => Build(template, banner, entries, companion));
    }

    private static Node Build(string template, PopOption.TYPE banner, Entries entries, Func<UiNode, UiNode>? companion)
    {
        var icons = new List<UiNode>();
        if (entries.HasFlag(Entries.Sound))
        {
            icons.Add(Switch("btn_bgm", "blackjack_menu_music"));
            icons.Add(Switch("btn_sfx", "pop_option_sound"));
            icons.Add(Switch("btn_voice", "blackjack_menu_voice"));
        }
        if (entries.HasFlag(Entries.Emoticon))
        {
            icons.Add(Switch("btn_emoji", "blackjack_btn_emoji"));
        }
        if (entries.HasFlag(Entries.Table))
        {
            icons.Add(Switch("btn_spectate", "blackjack_menu_sitout"));
            icons.Add(Switch("btn_switchRoom", "pop_option_move"));
        }
        if (entries.HasFlag(Entries.Shortcuts))
        {
            icons.Add(Shortcut("btn_inbox", "r_scene_lobby_inbox").Child(
                Ui.Image("noti", ArtNames.Panel("red"), ImageType.Sliced).Anchor(1f, 1f).Pos(-8f, -8f).Size(20f, 20f).NoRaycast()));
            icons.Add(Shortcut("btn_support", "pop_option_help"));
            icons.Add(Shortcut("btn_setting", "pop_option_setting"));
        }
        if (entries.HasFlag(Entries.Info))
        {
            icons.Add(Shortcut("btn_info", "pop_option_info"));
        }
        var menu = Ui.Node("UIOptionMenu").Anchors(0f, 0f, 1f, 1f).Stretch(0f, 0f, 0f, 200f).Children(
            Ui.Node("icons").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -10f).Size(300f, 380f).Children([.. icons])
                .With<GridLayoutGroup>(static grid =>
                {
                    grid.CellSize = new System.Numerics.Vector2(140f, 52f);
                    grid.Spacing = new System.Numerics.Vector2(12f, 10f);
                    grid.Constraint = GridConstraint.FixedColumnCount;
                    grid.ConstraintCount = 2;
                    grid.ChildAlignment = TextAnchor.UpperCenter;
                }));
        if (entries.HasFlag(Entries.Lobby))
        {
            menu.Child(OverlayUi.KeyButton("btn_lobby", "red", "pop_option_lobby", 24f).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 24f).Size(240f, 56f));
        }
        if (entries.HasFlag(Entries.CancelExit))
        {
            menu.Child(OverlayUi.KeyButton("btn_cancelExit", "gold", "pop_option_cancel_leave", 24f).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 24f).Size(240f, 56f));
        }
        menu = menu.With<UIOptionMenu>();
        if (companion is not null)
        {
            menu = companion(menu);
        }
        return Ui.SubCanvas(template, 1).Stretch().Children(
                Ui.Button("btn_back").Stretch().Color(0f, 0f, 0f, 0.45f),
                Ui.Node("panel").Anchors(1f, 0f, 1f, 1f).Pivot(1f, 0.5f).Size(340f, 0f).Children(
                    OverlayUi.Panel("bg", "dark").Stretch(),
                    Ui.Node("ViewOptionGameType").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(-40f, -16f).Size(200f, 40f).With<ViewOptionGameType>().Children(
                        entries.HasFlag(Entries.GameName) ? GameTypePictures() : []),
                    OverlayUi.Button("btn_option", "dark", "X", 22f).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-14f, -14f).Size(44f, 44f),
                    OverlayUi.KeyButton("btn_banner", banner == PopOption.TYPE.STORE ? "gold" : "purple", BannerKey(banner), 34f)
                        .Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -70f).Size(300f, 110f),
                    menu))
            .With<PopOption>(option => option.typeBanner = banner)
            .With<PopupOption>()
            .Build();
    }

    // The language key of the banner's caption: the shop, the player's profile or the rankings.
    private static string BannerKey(PopOption.TYPE banner) => banner switch
    {
        PopOption.TYPE.STORE => "r_lobby_top_shop",
        PopOption.TYPE.PROFILE => "pop_option_my_profile",
        _ => "r_scene_lobby_ranking",
    };

    // A switch with its on and off looks under one label of a language key; the look shows the setting and the press
    // goes to the menu.
    private static UiNode Switch(string name, string key) =>
        Ui.Image(name).Color(1f, 1f, 1f, 0.01f).With<Button>().With<BtnEnable>().Children(
            Ui.Image("on", ArtNames.Button("green"), ImageType.Sliced).Stretch().NoRaycast(),
            Ui.Image("off", ArtNames.Button("dark"), ImageType.Sliced).Stretch().NoRaycast(),
            OverlayUi.Label("text", key, 20f, OverlayUi.Cream).Stretch(6f, 2f, 6f, 4f));

    private static UiNode Shortcut(string name, string key) => OverlayUi.KeyButton(name, "blue", key);

    // One picture per game, named after its game type in lower case: each table's with the caption its definition
    // gives (a language key), then the slots' own.
    private static UiNode[] GameTypePictures() =>
    [
        .. CardTables.All.Where(static table => table.OptionCaption is not null)
            .Select(static table => GameTypePicture(table.Game.ToString().ToLowerInvariant(), table.OptionCaption!)),
        GameTypePicture("slot", "r_scene_lobby_tab_slot"),
    ];

    private static UiNode GameTypePicture(string name, string key) =>
        OverlayUi.Label(name, key, 24f, LobbyUi.GoldText, TextAnchor.MiddleLeft).Stretch();
}
