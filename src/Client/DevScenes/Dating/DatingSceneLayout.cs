using Cardlume.Dating;
using Cardlume.Net;

namespace Cardlume.DevScenes;

/// <summary>The dating inventory scene: the dating sub-screen on a canvas of its own, with the three install buttons over it.</summary>
public static class DatingSceneLayout
{
    public static Node Dating()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        var root = Ui.Canvas(TestDating.SceneName, 20).Build();
        DatingScreenLayout.Build().SetParent(root, false);
        var buttons = Ui.Node("buttons").Stretch().Children(NamedButtons.Grid(["btn_test1", "btn_test2", "btn_test3"], 160f)).Build(root);
        foreach (var name in new[] { "btn_test1", "btn_test2", "btn_test3" })
        {
            buttons.Find(name)!.SetParent(root, true);
        }
        root.AddComponent<TestDating>();
        return root;
    }

    /// <summary>The character line scene: the character in the middle, its buttons along the top, the situations along the bottom.</summary>
    public static Node GirlText()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        var events = new UiNode[8];
        for (int i = 0; i < events.Length; i++)
        {
            string name = ((GirlTextManager.TypeEvent)i).ToString();
            events[i] = Ui.Button("btn_" + name, Core.Art.ArtNames.Button("purple"), name, 16f).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(i * 150f, 0f).Size(142f, 44f);
        }
        var root = Ui.Canvas(TestGirlText.SceneName, 20).Children(
            Ui.Node("grid_girl").Anchor(0f, 1f).Pivot(0f, 1f).Pos(20f, -20f).Size(1240f, 48f).Child(
                Ui.Button("btn", Core.Art.ArtNames.Button("purple"), "", 18f).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(64f, 48f)
                    .Child(Ui.Text("tf", "", 18f).Stretch())),
            CharacterLayout.Build("interactionCharacter", 320f, 440f).Pos(0f, 10f),
            Ui.Image("bottom", Core.Art.ArtNames.Panel("light"), ImageType.Sliced).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 84f).Size(900f, 48f)
                .Child(Ui.Text("tf", "", 20f).Color(0.1f, 0.1f, 0.2f).Stretch()),
            Ui.Node("grid_event").Anchor(0f, 0f).Pivot(0f, 0f).Pos(20f, 20f).Size(1240f, 44f).Children(events)).Build();
        root.AddComponent<TestGirlText>();
        return root;
    }

    /// <summary>The profile scene: the profile screen under the popups, the developer sign-in panel over it.</summary>
    public static Node PlayerProfile()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        var root = Ui.Canvas(TestPlayerProfile.SceneName, 20).Build();
        ScenePlayerProfileLayout.Build().SetParent(root, false);
        root.AddComponent<TestPlayerProfile>();
        return root;
    }
}
