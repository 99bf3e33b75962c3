using Cardlume.Core.Art;

namespace Cardlume.DevScenes;

/// <summary>The sign-in scene: its twelve buttons in two columns and the two token labels.</summary>
public static class SignInSceneLayout
{
    public static Node Firebase()
    {
        var buttons = new UiNode[TestFirebaseLogin.ButtonPaths.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            string name = TestFirebaseLogin.ButtonPaths[i];
            buttons[i] = Ui.Button(name, ArtNames.Button("purple"), name["btn_".Length..], 18f)
                .Pos(i % 2 == 0 ? -400f : -150f, 250f - i / 2 * 60f).Size(230f, 50f);
        }
        return Ui.Canvas(TestFirebaseLogin.SceneName).Child(Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast())
            .Children(buttons)
            .Children(
                Ui.Text("gpgs_authtoken", "", 22f).Pos(300f, 100f).Size(560f, 40f),
                Ui.Text("google_authtoken", "", 22f).Pos(300f, 40f).Size(560f, 40f))
            .With<TestFirebaseLogin>()
            .Build();
    }
}
