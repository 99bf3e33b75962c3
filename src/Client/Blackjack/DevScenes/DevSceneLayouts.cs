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
        registry.Scene(TestBlackjack_Shoe.SceneName, DevOnly(BuildShoe));
        registry.Scene(TestBlackjack_HandGroup.SceneName, DevOnly(BuildHandGroup));
        registry.Scene(TestBlackjack_Card.SceneName, DevOnly(BuildCard));
        registry.Scene(TestBlackjack_Hand.SceneName, DevOnly(BuildHand));
        registry.Scene(TestBlackjack_ViewActionNotice.SceneName, DevOnly(() => TableWith<TestBlackjack_ViewActionNotice>(
            Panel(Buttons("btn_test1", "btn_test2", "btn_test3", "btn_test4", "btn_test5")))));
        registry.Scene(TestBlackjack_ViewChipObject.SceneName, DevOnly(() => TableWith<TestBlackjack_ViewChipObject>(
            Panel(Buttons("btn_test1", "btn_test2", "btn_test3", "btn_test4", "btn_test5", "btn_test6", "btn_test7", "btn_test8",
                "btn_test9", "btn_test10")),
            BJ_Ui.Pill("btn_reset", "red", "RESET", 560, 300, 130, 44))));
        registry.Scene(TestBlackjack_ViewProfile.SceneName, DevOnly(() => TableWith<TestBlackjack_ViewProfile>(
            Panel(Buttons("btn_profileUpdate", "btn_subprofileUpdate", "btn_profileDisable")))));
        registry.Scene(TestBlackjack_UI.SceneName, DevOnly(() => TableWith<TestBlackjack_UI>(Panel(Buttons("btn_seatin", "btn_seatout")))));
        registry.Scene(TestBlackjack_ViewCardSum.SceneName, DevOnly(() => TableWith<TestBlackjack_ViewCardSum>(
            Panel(Buttons("btn_test1", "btn_test2", "btn_test3", "btn_test4", "btn_test5", "btn_test6")))));
        registry.Scene(TestBlackjack_ViewEmoti.SceneName, DevOnly(() => TableWith<TestBlackjack_ViewEmoti>(
            Panel(Buttons("btn_test1", "btn_test2", "btn_test3", "btn_test4", "btn_test5")))));
        registry.Scene(TestBlackjack_FX.SceneName, DevOnly(BuildFx));
        registry.Scene(TestUITableList_blackjack.SceneName, DevOnly(BuildTableList));
    }

    /// <summary>
    /// A component scene is built only in developer mode; otherwise the scene is an empty canvas that says so, and no
    /// driver fabricates anything in the stores.
    /// </summary>
    public static Func<Node> DevOnly(Func<Node> build) => () =>
        BJ_TestManager.IsDeveloperMode()
            ? build()
            : Ui.Canvas("DeveloperOnly").Child(BJ_Ui.Label("tf_refusal", "The developer scenes run only in developer mode.", 22f, 0, 0, 900, 40)).Build();

    /// <summary>The table with the shoe's buttons directly under the scene's root.</summary>
    public static Node BuildShoe()
    {
        var table = SceneBlackjackLayout.Build();
        foreach (var button in Buttons("btn_test1", "btn_test2", "btn_test3", "btn_test4", "btn_test5"))
        {
            button.Build(table);
        }
        table.AddComponent<TestBlackjack_Shoe>();
        return table;
    }

    /// <summary>The table with a panel of buttons driving seat 0's hand group.</summary>
    public static Node BuildHandGroup()
    {
        var table = SceneBlackjackLayout.Build();
        Panel(Buttons("btn_reset", "btn_draw", "btn_select", "btn_split", "btn_test")).Build(table);
        table.AddComponent<TestBlackjack_HandGroup>();
        return table;
    }

    /// <summary>The table with a panel of buttons driving three seat hands and the dealer's.</summary>
    public static Node BuildHand()
    {
        var table = SceneBlackjackLayout.Build();
        Panel(Buttons("btn_test1", "btn_test2", "btn_test3", "btn_test4", "btn_test5", "btn_test6", "btn_test7", "btn_test8",
            "btn_test9", "btn_test10", "btn_bug")).Build(table);
        table.AddComponent<TestBlackjack_Hand>();
        return table;
    }

    /// <summary>The table with the driver on its root and the given panels over it.</summary>
    public static Node TableWith<T>(params UiNode[] over)
        where T : Component, new()
    {
        var table = SceneBlackjackLayout.Build();
        foreach (var node in over)
        {
            node.Build(table);
        }
        table.AddComponent<T>();
        return table;
    }

    /// <summary>The fourteen effects as word banners in a grid, with a button each and a reset.</summary>
    public static Node BuildFx()
    {
        var effects = new UiNode[TestBlackjack_FX.Effects.Length];
        for (int i = 0; i < effects.Length; i++)
        {
            string name = TestBlackjack_FX.Effects[i];
            effects[i] = BJ_Ui.Banner(name, i % 2 == 0 ? "gold" : "blue", name["fx_".Length..].ToUpperInvariant(),
                -150 + (i % 3) * 260, 250 - (i / 3) * 110).Active(false);
        }
        var buttons = new string[effects.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i] = "btn_test" + (i + 1);
        }
        var root = Ui.Canvas(TestBlackjack_FX.SceneName).Children(
                Ui.Image("felt", null).Stretch().Color(0.05f, 0.3f, 0.35f).NoRaycast(),
                Ui.Node("fx").Stretch().Children(effects),
                Panel(Buttons(buttons)),
                BJ_Ui.Pill("btn_reset", "red", "RESET", 560, 300, 130, 44))
            .With<BJ_AtlasManager>()
            .Build();
        root.AddComponent<TestBlackjack_FX>();
        return root;
    }

    /// <summary>One card on the felt with its five buttons.</summary>
    public static Node BuildCard()
    {
        var root = Ui.Canvas(TestBlackjack_Card.SceneName).Children(
                Ui.Image("felt", null).Stretch().Color(0.05f, 0.3f, 0.35f).NoRaycast(),
                Panel(Buttons("btn_test1", "btn_test2", "btn_test3", "btn_test4", "btn_test5")))
            .With<BJ_AtlasManager>()
            .Build();
        var card = BJ_PrefabLayouts.Card();
        card.Name = "card";
        card.SetParent(root, false);
        root.AddComponent<TestBlackjack_Card>();
        return root;
    }

    /// <summary>The table list alone, filled by its driver.</summary>
    public static Node BuildTableList()
    {
        var root = Ui.Canvas(TestUITableList_blackjack.SceneName).Children(
                Ui.Image("felt", null).Stretch().Color(0.08f, 0.1f, 0.16f).NoRaycast(),
                Ui.Node("BJ_UITableList").Size(860, 440).With<BJ_UITableList>()
                    .Child(SceneBlackjackLayout.TableListView("scroll_area", 860, 440, 0, 0)))
            .With<BJ_AtlasManager>()
            .Build();
        root.AddComponent<TestUITableList_blackjack>();
        return root;
    }

    // A column of small buttons at the left edge, named as their effects are looked up.
    private static UiNode[] Buttons(params string[] names)
    {
        var buttons = new UiNode[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Two columns once one is full.
            float x = i < 13 ? -560 : -420;
            float y = 300 - (i % 13) * 48;
            buttons[i] = BJ_Ui.Pill(names[i], "blue", names[i]["btn_".Length..].ToUpperInvariant(), x, y, 130, 42);
        }
        return buttons;
    }

    private static UiNode Panel(UiNode[] buttons) =>
        Ui.SubCanvas("btns", SceneBlackjackLayout.PopupLayerOrder + 5).Stretch().Children(buttons);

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
