/*
 * Builds the node trees of two character scenes in code, using shared helpers for the panel
 * buttons and the drop-down. The node names and nesting are a contract with TestGirlSkeleton and
 * TestFillView, which find their parts by those paths, so a rename has to be made on both sides.
 * Each builder finishes the tree, adds the scene's component to the root and returns that root.
 */
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Dating;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.DevScenes;

/// <summary>The costume preview scene and the full-view scene.</summary>
public static class CharacterSceneLayout
{
    /// <summary>The costume preview: the list at the top left, the "show all" button beside it, the overview of every costume and the character (hidden until a costume is chosen).</summary>
    public static Node GirlSkeleton()
    {
        var rows = TableManager.GetInstance().TABLE_COSTUME_ITEM;
        // One overview line per costume row, starting with the same "character,costume" text that
        // TestGirlSkeleton puts in the drop-down, so the two lists can be matched by eye.
        var lines = string.Join("\n", rows.Select(row => TestGirlSkeleton.ItemOf(row) + "   " + row.SKELETON));
        // The drop-down's height is given at least one row: 12 costumes make its template 480
        // units high, and an empty table still leaves 40.
        var root = Ui.Canvas(TestGirlSkeleton.SceneName, 20).Children(
            Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast(),
            PopupList("Control - Simple Popup List", Math.Max(1, rows.Count)).Anchor(0f, 1f).Pivot(0f, 1f).Pos(20f, -20f),
            Ui.Button("btnAllShow", ArtNames.Button("purple"), "ALL", 20f).Anchor(0f, 1f).Pivot(0f, 1f).Pos(340f, -20f).Size(140f, 48f),
            Ui.Image("Scroll View", ArtNames.Panel("dark"), ImageType.Sliced).Anchor(0.5f, 0.5f).Pos(120f, -30f).Size(620f, 560f).Child(
                Ui.Text("tf", lines, 20f, TextAnchor.UpperLeft).Stretch(20f, 16f, 20f, 16f).NoRaycast()),
            Ui.Node("SkeletonCharacter").Anchor(0.5f, 0f).Pos(120f, 60f).Size(1f, 1f).With<SkeletonCharacter>().Active(false)).Build();
        // Added once the children exist, because the component's OnWake looks them up by name.
        root.AddComponent<TestGirlSkeleton>();
        return root;
    }

    /// <summary>The full view filling the screen, the developer panel over its top middle, a loader and the zoom objects.</summary>
    public static Node FillView()
    {
        // The popup canvas is built without a parent, so it is not under the returned root and the
        // caller gets no reference to it.
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        var root = Ui.Canvas(TestFillView.SceneName, 20).Build();
        FillViewLayout.Build().SetParent(root, false);
        // Children come before the wiring steps in each chain, since those steps search them: the
        // input field takes its "tf" text and the slider its "area/fill" node. A missing "tf"
        // throws while the scene is being built.
        Ui.Node("panel").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -8f).Size(760f, 110f).Children(
                Ui.Image("InputField").Anchor(0f, 1f).Pivot(0f, 1f).Pos(0f, 0f).Size(420f, 44f).Color(0.95f, 0.95f, 0.95f).With<InputField>().Children(
                        Ui.Text("tf", "", 18f, TextAnchor.MiddleLeft).Stretch(10, 0, 10, 0).Color(0f, 0f, 0f).NoRaycast())
                    .Do(node => node.GetComponent<InputField>()!.TextComponent = node.Find("tf")!.GetComponent<Text>()),
                Ui.Node("slider").Anchor(0f, 1f).Pivot(0f, 1f).Pos(430f, -10f).Size(200f, 24f).Children(
                        Ui.Image("bg").Stretch().Color(0.2f, 0.2f, 0.25f).NoRaycast(),
                        Ui.Node("area").Stretch().Child(Ui.Image("fill").Stretch().Color(0.9f, 0.75f, 0.2f).NoRaycast()))
                    .With<Slider>(slider => slider.FillRect = slider.Node.Find("area/fill")),
                Ui.Text("tfScale", "", 16f, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Pos(640f, -10f).Size(120f, 24f).NoRaycast(),
                Button("btn_girl1", "1", 0f), Button("btn_girl2", "2", 1f), Button("btn_girl3", "3", 2f), Button("btn_girl3_1", "3-1", 3f), Button("btn_girl4", "4", 4f))
            .Build(root);
        Ui.Node("imageLoader").Anchor(1f, 0f).Pivot(1f, 0f).Pos(-20f, 20f).Size(160f, 160f).NoRaycast().With<RawImage>().With<ImageLoader>().Build(root);
        // The child has to sit inside "objPosBase", because TestFillView searches for it there and
        // not from the root.
        Ui.Node("objPosBase").Size(1f, 1f).Child(Ui.Node("objPosChild").Size(1f, 1f)).Build(root);
        Ui.Node("selectObj").Size(1f, 1f).Build(root);
        Ui.Node("selectObjmidd").Size(1f, 1f).Build(root);
        root.AddComponent<TestFillView>();
        return root;
    }

    /// <summary>
    /// Columns are 110 units apart and buttons 100 wide, which leaves gaps of 10: column 3 starts
    /// at 330, and the last one, column 4, ends at 540 of the panel's 760.
    /// </summary>
    private static UiNode Button(string name, string label, float column) =>
        Ui.Button(name, ArtNames.Button("purple"), label, 18f).Anchor(0f, 0f).Pivot(0f, 0f).Pos(column * 110f, 0f).Size(100f, 44f);

    // A drop-down of the costume items: its caption "Label" and a template of one "Item" per row.
    private static UiNode PopupList(string name, int count) =>
        Ui.Image(name, "panel_dark", ImageType.Sliced).Size(300f, 48f).Children(
                LobbyUi.Text("Label", "", 20f, LobbyUi.Cream, TextAnchor.MiddleLeft).Pos(-10f, 0f).Size(260f, 44f),
                LobbyUi.Text("Arrow", "▼", 16f, LobbyUi.Muted).Pos(134f, 0f).Size(24f, 44f),
                Ui.Image("Template", "panel_dark", ImageType.Sliced).Pivot(0.5f, 1f).Pos(0f, -24f).Size(300f, count * 40f).Active(false).Child(
                    Ui.Node("Viewport").Stretch().Child(
                        Ui.Node("Content").Stretch().Child(
                                Ui.Image("Item").Size(300f, 40f).Color(1f, 1f, 1f, 0f).Child(
                                        LobbyUi.Text("Item Label", "", 20f, LobbyUi.Cream).Stretch())
                                    .With<Toggle>())
                            .With<VerticalLayoutGroup>(static g =>
                            {
                                // With both settings off, the group leaves each item at its own
                                // height of 40, which the template's height of count times 40
                                // counts on.
                                g.ChildControlHeight = false;
                                g.ChildForceExpandHeight = false;
                            }))))
            .With<Dropdown>()
            .Do(static node => node.GetComponent<Dropdown>()!.CaptionText = node.Find("Label")!.GetComponent<Text>());
}
