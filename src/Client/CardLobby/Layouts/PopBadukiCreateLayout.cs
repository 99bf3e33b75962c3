using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobby;

/// <summary>
/// The Baduki room creation popup: over a dimmer, a panel with the title, the channel row (a seed card per Baduki
/// channel, with its chosen, locked and outline marks), the player-count row (two to five), the betting row (half,
/// full) and the rule row (normal, blind), two notes, the create button and the close button. Stored hidden.
/// </summary>
public static class PopBadukiCreateLayout
{
    public const int SeedButtons = 4;

    public static Node Build()
    {
        var seeds = new UiNode[SeedButtons];
        for (int i = 0; i < seeds.Length; i++)
        {
            seeds[i] = SeedButton("seed" + i);
        }
        var players = new UiNode[PopBadukiCreate.strPlayer.Length];
        for (int i = 0; i < players.Length; i++)
        {
            players[i] = Choice("player" + i, "tf_playerCount", 120f);
        }
        return Ui.SubCanvas(PopBadukiCreate.TEMPLATE, 1).Stretch().With<PopBadukiCreate>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(860f, 600f),
                PopupParts.Title().Pos(0f, 262f).Size(700f, 56f),
                Section("seed_select", 170f, Row(seeds, 170f)),
                Section("player_select", 60f, Row(players, 130f)),
                Section("betting_select", -40f, null, Choice("half", "tf_betting", 150f).Pos(-80f, 0f), Choice("full", "tf_betting", 150f).Pos(80f, 0f)),
                Section("rule_select", -130f, null, Choice("normal", "tf_rule", 150f).Pos(-80f, 0f), Choice("blind", "tf_rule", 150f).Pos(80f, 0f)),
                Ui.Text("tf_desc1", "", 18f).Color(PopupParts.MessageColor).Pos(0f, -190f).Size(760f, 26f).NoRaycast(),
                Ui.Text("tf_desc2", "", 18f).Color(PopupParts.MessageColor).Pos(0f, -214f).Size(760f, 26f).NoRaycast(),
                Ui.Button("btn_create", "btn_blue").Pos(0f, -260f).Size(240f, 64f).Child(Ui.Text("tf", "", 28f).Stretch()),
                PopupParts.CloseButton().Anchor(0.5f, 0.5f).Pos(400f, 270f))
            .Active(false)
            .Build();
    }

    // A titled row: its guide text on the left, its buttons in a grid or directly under it.
    internal static UiNode Section(string name, float y, UiNode? grid, params UiNode[] buttons)
    {
        var children = new List<UiNode> { Ui.Text("tf_guide", "", 22f, TextAnchor.MiddleLeft).Color(LobbyUi.GoldText).Pos(-320f, 0f).Size(160f, 40f).NoRaycast() };
        if (grid is not null)
        {
            children.Add(grid);
        }
        children.AddRange(buttons);
        return Ui.Node(name).Pos(60f, y).Size(700f, 80f).Children([.. children]);
    }

    internal static UiNode Row(UiNode[] buttons, float step)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i].Pos((i - (buttons.Length - 1) * 0.5f) * step, 0f);
        }
        return Ui.Node("grid").Size(step * buttons.Length, 80f).Children(buttons);
    }

    internal static UiNode SeedButton(string name) =>
        Ui.Image(name, CardLobbyArt.SeedOff, ImageType.Sliced).Size(150f, 72f).Children(
            Ui.Image("img_select", CardLobbyArt.SeedOn, ImageType.Sliced).Stretch().NoRaycast(),
            Ui.Image("img_limite", CardLobbyArt.SeedLocked, ImageType.Sliced).Stretch().NoRaycast(),
            Ui.Image("img_outline", CardLobbyArt.Outline, ImageType.Sliced).Stretch(-6f, -6f, -6f, -6f).NoRaycast(),
            Ui.Text("tf_seed", "", 24f).Stretch(4f, 26f, 4f, 4f).NoRaycast(),
            Ui.Text("tf_min", "", 16f).Stretch(4f, 4f, 4f, 44f).NoRaycast());

    internal static UiNode Choice(string name, string label, float width) =>
        Ui.Image(name, CardLobbyArt.SeedOff, ImageType.Sliced).Size(width, 56f).Children(
            Ui.Image("bg_noselect", CardLobbyArt.SeedOff, ImageType.Sliced).Stretch().NoRaycast(),
            Ui.Image("bg_select", CardLobbyArt.SeedOn, ImageType.Sliced).Stretch().NoRaycast(),
            Ui.Text(label, "", 22f).Stretch().NoRaycast());
}
