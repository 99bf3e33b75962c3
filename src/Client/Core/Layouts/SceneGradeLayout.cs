namespace Cardlume.Core;

/// <summary>The rating splash: the game's age rating and its notice on a plain backdrop.</summary>
public static class SceneGradeLayout
{
    public static Node Build()
    {
        return Ui.Canvas(SceneGrade.SceneName).Children(
                Ui.Image("bg").Stretch().Color(Color.White),
                Ui.Image("img_grade").Rect(-330, 0, 180, 180).Color(0.85f, 0.12f, 0.12f).Children(
                    Ui.Text("tf_grade", "18", 96).Stretch().Color(Color.White).NoRaycast()),
                Ui.Text("tf_rating", "This game is rated for players 18 and older.", 30, TextAnchor.MiddleLeft)
                    .Rect(160, 30, 720, 60).Color(0.15f, 0.15f, 0.15f).NoRaycast(),
                Ui.Text("tf_notice", "Simulated gambling. No real money can be won.", 24, TextAnchor.MiddleLeft)
                    .Rect(160, -30, 720, 50).Color(0.35f, 0.35f, 0.35f).NoRaycast())
            .With<SceneGrade>()
            .Build();
    }
}
