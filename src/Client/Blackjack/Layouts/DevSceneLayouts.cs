namespace Cardlume.Blackjack;

/// <summary>
/// The developer scenes of the table. Nothing in the program loads them; a developer opens them by name. The test
/// login scene is the table with the login popup over it.
/// </summary>
public static class DevSceneLayouts
{
    public static void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Scene(TestSceneBlackjack.SceneName, BuildTestLogin);
    }

    public static Node BuildTestLogin()
    {
        var table = SceneBlackjackLayout.Build();
        Ui.SubCanvas("pop_testLogin", SceneBlackjackLayout.PopupLayerOrder + 10).Stretch().Active(false).Children(
                Ui.Image("dim", null).Stretch().Color(0f, 0f, 0f, 0.7f),
                BJ_Ui.Label("title", "BLACKJACK TEST LOGIN", 28f, 0, 120, 600, 40, BJ_Ui.Gold),
                Ui.Image("field", Cardlume.Core.Art.ArtNames.Panel("light"), ImageType.Sliced).Rect(0, 40, 320, 56).Children(
                    Ui.Text("text", "", 24f).Stretch(10, 4, 10, 4).Color(0.1f, 0.1f, 0.15f)),
                BJ_Ui.Pill("btn_join", "gold", "JOIN", 0, -40, 200, 56),
                BJ_Ui.Label("tf_error", "", 16f, 0, -110, 900, 60, new Color(1f, 0.5f, 0.5f)))
            .Do(static n =>
            {
                var field = n.Find("field")!;
                field.Name = "tf_pid";
                var input = field.AddComponent<InputField>();
                input.TextComponent = field.Find("text")?.GetComponent<Text>();
                input.CharacterLimit = 32;
            })
            .With<BJ_PopTestLogin>()
            .Build(table);
        table.AddComponent<TestSceneBlackjack>();
        return table;
    }
}
