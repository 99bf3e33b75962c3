using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The lobby's side bar "CC/SideUI": the three game tabs (slot, Blackjack, Baccarat) in tab order, each bound to
/// its panel (the slot tab also to the big-win strip), and under "tabs/tooltip" the label each tab pops out; above
/// the tabs, the door to the card games (<see cref="BtnLobbyCards"/>), a button and not a tab, for it leaves the
/// main screen.
/// </summary>
public static class LobbySideUILayout
{
    public const float Width = 150f;

    private static readonly (string Name, string Icon, string LabelKey, string TipKey)[] Tabs =
    [
        ("tab_slot", LobbyArt.TabSlot, "r_scene_lobby_tab_slot", "r_scene_lobby_tip_slot"),
        ("tab_blackjack", LobbyArt.TabBlackjack, "r_scene_lobby_tab_blackjack", "r_scene_lobby_tip_blackjack"),
        ("tab_baccarat", LobbyArt.TabBaccarat, "r_scene_lobby_tab_baccarat", "r_scene_lobby_tip_baccarat"),
    ];

    private const float TabStep = 184f;

    public static UiNode Build()
    {
        var tabs = new UiNode[Tabs.Length + 1];
        var tips = new UiNode[Tabs.Length];
        for (int i = 0; i < Tabs.Length; i++)
        {
            var (name, icon, labelKey, tipKey) = Tabs[i];
            float y = TabStep - i * TabStep;
            tabs[i] = Tab(name, icon, labelKey).Pos(0f, y);
            tips[i] = Ui.Image("tip_" + name[4..], LobbyArt.Tooltip, ImageType.Sliced)
                .Anchor(1f, 0.5f).Pivot(0f, 0.5f).Pos(-4f, y).Size(230f, 58f).NoRaycast()
                .With<ShineEffect>(shine =>
                {
                    shine.Loop = false;
                    shine.Duration = 0.6f;
                    shine.Enabled = false;
                })
                .Children(LobbyUi.Label("text", tipKey, 22f, LobbyUi.Cream).Stretch(14f, 2f, 14f, 4f));
        }
        tabs[^1] = Ui.Node("tooltip").Stretch().Children(tips);
        return Ui.Node("SideUI").Anchors(0f, 0f, 0f, 1f).Pivot(0f, 0.5f).Pos(6f, -LobbyTopUILayout.Height / 2f).Size(Width, -LobbyTopUILayout.Height - 14f)
            .Children(
                Ui.Image("bg", LobbyArt.SideBar, ImageType.Sliced).Stretch().NoRaycast(),
                Ui.Node("tabs").Stretch().Children(tabs).With<UIToggleHandlerEx>(),
                CardsDoor())
            .With<LobbySideUI>();
    }

    // In the band between the bar's top edge and the slot tab, so that the tabs keep their places; a card and the
    // label, as the lobby's other pill buttons carry their icon and label.
    private static UiNode CardsDoor() =>
        Ui.Image(BtnLobbyCards.ButtonName, ArtNames.Button("gold"), ImageType.Sliced)
            .Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -4f).Size(138f, 34f)
            .With<Button>()
            .Children(
                Ui.Image("icon", ArtNames.Card(414)).Anchor(0f, 0.5f).Pos(24f, 0f).Size(20f, 28f).NoRaycast(),
                LobbyUi.Label("text", BtnLobbyCards.LabelKey, 19f, LobbyUi.Cream).Stretch(32f, 2f, 6f, 4f))
            .With<BtnLobbyCards>();

    // The tab's frame is the toggle's target; the lit frame is its check mark.
    private static UiNode Tab(string name, string icon, string labelKey) =>
        Ui.Image(name, LobbyArt.TabOff, ImageType.Sliced).Size(132f, 168f)
            .Children(
                Ui.Image("on", LobbyArt.TabOn, ImageType.Sliced).Stretch(-4f, -4f, -4f, -4f).NoRaycast(),
                Ui.Image("icon", icon).Pos(0f, 16f).Size(104f, 104f).NoRaycast(),
                LobbyUi.Label("label", labelKey, 21f, LobbyUi.Cream).Pos(0f, -58f).Size(124f, 34f))
            .With<Toggle>(toggle =>
            {
                toggle.Graphic = toggle.Node.Find("on")!.GetComponent<Image>();
                toggle.Colors = LobbyUi.Steady;
            })
            .With<UIToggleObjectCanvas>();

    /// <summary>Binds each tab to what it shows while on: its panel, and for the slot tab the big-win strip.</summary>
    public static void BindPanels(Node screen)
    {
        for (int i = 0; i < Tabs.Length; i++)
        {
            var binding = screen.Find("CC/SideUI/tabs/" + Tabs[i].Name)?.GetComponent<UIToggleObjectCanvas>();
            if (binding is null)
            {
                continue;
            }
            if (screen.Find(SceneLobby.PanelPaths[i]) is { } panel)
            {
                binding.activate.Add(panel);
            }
            if (i == (int)SceneLobby.TabType.SLOT && screen.Find(SceneLobby.BigWinListPath) is { } bigWins)
            {
                binding.activate.Add(bigWins);
            }
        }
    }
}
