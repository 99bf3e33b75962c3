/*
 * Builds the node trees of the core component scenes, each a canvas named after its scene
 * component, with a dark background, the widgets and the component attached before Build. The
 * components reach their widgets through the node tree, so a renamed or moved node can leave a
 * lookup empty. Row serves the queue scene, whose two button rows differ only in name and height.
 */
using Cardlume.Core.Art;

namespace Cardlume.DevScenes;

/// <summary>The core component scenes: the sound buttons, and the step queues' two button rows with the square they move.</summary>
public static class CoreSceneLayout
{
    public static Node Sound() =>
        Ui.Canvas(TestSoundManager.SceneName).Child(Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast())
            .Children(DevButtons.Row(4, 160f))
            .With<TestSoundManager>()
            .Build();

    /// <summary>
    /// Both rows hold btn_test1 to btn_test3, so a button is told apart only by its row, as in
    /// "grid/btn_test1" and "grid2/btn_test1".
    /// </summary>
    public static Node Queue() =>
        Ui.Canvas(TestActionQueue.SceneName).Children(
                Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast(),
                Ui.Image("spr").Pos(-400f, 120f).Size(60f, 60f).Color(0.9f, 0.75f, 0.2f),
                Row("grid", 0f),
                Row("grid2", -90f))
            .With<TestActionQueue>()
            .Build();

    public static Node Bundles()
    {
        var parts = new List<UiNode>();
        // Each side gets the same four widgets at its own height, with the side as name prefix,
        // such as "game_btn_reset" and "slot_btn_reset".
        foreach (var (side, y) in new[] { ("game", 80f), ("slot", -40f) })
        {
            parts.Add(Ui.Button(side + "_btn_reset", ArtNames.Button("red"), side + " reset", 20f).Pos(-300f, y).Size(200f, 56f));
            parts.Add(Ui.Button(side + "_btn_download", ArtNames.Button("purple"), side + " download", 20f).Pos(-80f, y).Size(200f, 56f));
            // Shares the download button's place and starts inactive, so the two would overlap if
            // both were active. The bar starts hidden too.
            parts.Add(Ui.Button(side + "_btn_complete", ArtNames.Button("gold"), side + " complete", 20f).Pos(-80f, y).Size(200f, 56f).Active(false));
            parts.Add(Ui.Image(side + "_bar").Pos(200f, y).Size(300f, 24f).Color(0.2f, 0.2f, 0.25f)
                .Child(Ui.Image("progress").Stretch().Color(0.3f, 0.8f, 0.4f).NoRaycast())
                .Active(false));
        }
        return Ui.Canvas(TestBundleManager.SceneName).Child(Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast())
            .Children([.. parts])
            .With<TestBundleManager>()
            .Build();
    }

    public static Node ImageFont() =>
        Ui.Canvas(TestViewImageFont.SceneName).Children(
                Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast(),
                Ui.Text("viewImageFont", "", 40f).Pos(0f, 80f).Size(800f, 60f).With<Cardlume.CardRooms.ViewImageFont>(),
                Ui.Button("btn_test1", ArtNames.Button("purple"), "chips", 20f).Pos(-120f, -60f).Size(200f, 56f),
                Ui.Button("btn_test2", ArtNames.Button("purple"), "coins", 20f).Pos(120f, -60f).Size(200f, 56f))
            .With<TestViewImageFont>()
            .Build();

    /// <summary>
    /// "Image" is the inactive template that CanvasTest.DrawScore copies and activates. Its
    /// top-left anchor and pivot make the copies' offsets run right and down from the content's
    /// corner, the first at (2, -2). Ten rows of 44 with their gaps reach 460, within the content's
    /// 500, while DrawScore sets the width to 812. The scroll view's Content must be assigned,
    /// since CanvasTest finds the template through it.
    /// </summary>
    public static Node Canvas() =>
        Ui.Canvas(CanvasTest.SceneName).Children(
                Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast(),
                Ui.Image("ScoreView").Pos(0f, 20f).Size(900f, 500f).Color(0f, 0f, 0f, 0.3f)
                    .With<RectMask>()
                    .Child(Ui.Node("content").Anchor(0f, 1f).Pivot(0f, 1f).Size(900f, 500f).Child(
                        Ui.Image("Image", ArtNames.Button("gold")).Anchor(0f, 1f).Pivot(0f, 1f).Size(160f, 44f).Active(false)))
                    .With<ScrollRect>(static scroll => scroll.Content = scroll.Node.Find("content")),
                Ui.Button("btn", ArtNames.Button("purple"), "draw", 20f).Pos(0f, -280f).Size(200f, 52f))
            .With<CanvasTest>()
            .Build();

    /// <summary>
    /// The label starts empty and stays so until CanvasItemTest.Init writes a number; it is found
    /// by type, not by name.
    /// </summary>
    public static Node CanvasItem() =>
        Ui.Canvas(CanvasItemTest.SceneName).Children(
                Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast(),
                Ui.Text("text", "", 30f).Size(400f, 60f))
            .With<CanvasItemTest>()
            .Build();

    private static UiNode Row(string name, float y)
    {
        var buttons = new UiNode[3];
        for (int i = 0; i < 3; i++)
        {
            // Centres at -220, 0 and 220 with a width of 200 span 640, inside the row's 700.
            buttons[i] = Ui.Button("btn_test" + (i + 1), ArtNames.Button("purple"), name + " " + (i + 1), 20f).Pos(-220f + i * 220f, 0f).Size(200f, 56f);
        }
        return Ui.Node(name).Pos(0f, y).Size(700f, 60f).Children(buttons);
    }
}
