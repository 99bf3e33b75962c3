
namespace Cardlume.CardLobby;

/// <summary>
/// The Hold'em room creation popup: over a dimmer, a panel with the title, the channel row (a seed card per Hold'em
/// channel, with its minimum under the seed), the seat row (two, six, nine), the rule row, two notes, the create
/// button and the close button. Stored hidden.
/// </summary>
public static class PopHoldemCreateLayout
{
    public static Node Build()
    {
        var seeds = new UiNode[PopBadukiCreateLayout.SeedButtons];
        for (int i = 0; i < seeds.Length; i++)
        {
            seeds[i] = PopBadukiCreateLayout.SeedButton("seed" + i);
        }
        var players = new UiNode[PopHoldemCreate.strPlayer.Length];
        for (int i = 0; i < players.Length; i++)
        {
            players[i] = PopBadukiCreateLayout.Choice("player" + i, "tf_playerCount", 140f);
        }
        var rules = new UiNode[PopHoldemCreate.strRule.Length];
        for (int i = 0; i < rules.Length; i++)
        {
            rules[i] = PopBadukiCreateLayout.Choice("rule" + i, "tf_name", 140f);
        }
        return Ui.SubCanvas(PopHoldemCreate.TEMPLATE, 1).Stretch().With<PopHoldemCreate>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(860f, 560f),
                PopupParts.Title().Pos(0f, 242f).Size(700f, 56f),
                PopupParts.Message("tf_desc1", 18f).Pos(0f, -170f).Size(760f, 26f).NoRaycast(),
                PopupParts.Message("tf_desc2", 18f).Pos(0f, -194f).Size(760f, 26f).NoRaycast(),
                PopBadukiCreateLayout.Section("seed_select", 150f, PopBadukiCreateLayout.Row(seeds, 170f)),
                PopBadukiCreateLayout.Section("player_select", 40f, PopBadukiCreateLayout.Row(players, 160f)),
                PopBadukiCreateLayout.Section("rule_select", -70f, PopBadukiCreateLayout.Row(rules, 160f)),
                Ui.Button("btn_create", "btn_blue").Pos(0f, -240f).Size(240f, 64f).Child(Ui.Text("tf", "", 28f).Stretch()),
                PopupParts.CloseButton().Anchor(0.5f, 0.5f).Pos(400f, 250f))
            .Active(false)
            .Build();
    }
}
