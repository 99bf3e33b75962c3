/*
 * Assembles the cheat panel as a tree of UI nodes and returns the component that was put on it.
 * Build makes nothing unless the developer mode is on; otherwise it gathers the grid buttons in a
 * list, describes the panel around them, builds it under the parent and adds the component last,
 * when the children exist. Field supplies the two inputs and ties their InputField to its child
 * texts.
 */
using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>The developer cheat panel: the window and wild inputs, the spin button and a grid of auto, turbo, speed and close buttons.</summary>
public static class SlotCheatKeyLayout
{
    public const string NodeName = "SlotCheatKey";

    /// <summary>The panel with component <typeparamref name="TPanel"/> under <paramref name="parent"/>; developer mode only.</summary>
    public static TPanel? Build<TPanel>(Node parent)
        where TPanel : SlotCheatKey, new()
    {
        // Checked before the mode, so a null parent throws even where no panel would be made.
        ArgumentNullException.ThrowIfNull(parent);
        if (!SlotDeveloperMode.IsOn)
        {
            return null;
        }
        string[] speeds = { "x0.1", "x0.5", "x1", "x5", "x10" };
        var grid = new List<UiNode>
        {
            Ui.Button("Button_Auto", ArtNames.Button("blue"), "AUTO", 20f).Size(110f, 44f),
            Ui.Button("Button_Turbo", ArtNames.Button("purple"), "TURBO", 20f).Size(110f, 44f),
        };
        for (int i = 0; i < speeds.Length; i++)
        {
            // The first speed has no number and the rest count from 1: x0.1 is "Button", x10 is
            // "Button (4)". SPIN is also named "Button", but sits directly on the panel, outside
            // "Grid".
            string name = i == 0 ? "Button" : "Button (" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")";
            grid.Add(Ui.Button(name, ArtNames.Button("dark"), speeds[i], 20f).Size(110f, 44f));
        }
        grid.Add(Ui.Button("Button_Close", ArtNames.Button("red"), "CLOSE", 20f).Size(110f, 44f));
        var panel = Ui.SubCanvas(NodeName, 2000).Size(760f, 420f).Children(
            Ui.Image("bg", ArtNames.Panel("dark"), ImageType.Sliced).Stretch(),
            Ui.Text("title", "CHEAT KEY  [spin][reel][row]", 24f).Anchors(0f, 0.88f, 1f, 1f).Size(0f, 0f),
            Field("window", "window  e.g. [[[3,3,3],[3,3,3],[3,3,3]]]", 110f),
            Field("wild", "wild (multipliers, same shape)", 40f),
            Ui.Button("Button", ArtNames.Button("gold"), "SPIN", 26f).Pos(0f, -30f).Size(200f, 56f),
            Ui.Node("Grid").Anchors(0.02f, 0.02f, 0.98f, 0.3f).Size(0f, 0f)
                .With<GridLayoutGroup>(static g =>
                {
                    // Six cells take 6 * 110 + 5 * 8 = 700 units of the grid's 0.96 * 760 = 729.6,
                    // so the eight buttons need two rows.
                    g.CellSize = new System.Numerics.Vector2(110f, 44f);
                    g.Spacing = new System.Numerics.Vector2(8f, 8f);
                    g.ChildAlignment = TextAnchor.MiddleCenter;
                })
                .Children([.. grid]),
            Ui.Text("TextTimeScale", "", 20f).Anchors(0.7f, 0.88f, 1f, 1f).Size(0f, 0f))
            .Build(parent);
        return panel.AddComponent<TPanel>();
    }

    /// <summary>One input of the panel: a light field named <paramref name="name"/> with its hint, at height <paramref name="y"/>.</summary>
    public static UiNode Field(string name, string hint, float y) =>
        Ui.Image(name, ArtNames.Panel("light"), ImageType.Sliced).Pos(0f, y).Size(700f, 52f).Children(
            Ui.Text("Text", "", 20f, TextAnchor.MiddleLeft).Stretch(12f, 0f, 12f, 0f).Configure<Text>(static t => t.Color = new Color(0.1f, 0.1f, 0.1f, 1f)),
            Ui.Text("Placeholder", hint, 18f, TextAnchor.MiddleLeft).Stretch(12f, 0f, 12f, 0f).Configure<Text>(static t => t.Color = new Color(0.4f, 0.4f, 0.4f, 1f)))
        .Do(static node =>
        {
            // Both texts are found by name among the children; a renamed child leaves its
            // reference null without an error here.
            var input = node.AddComponent<InputField>();
            input.TextComponent = node.Find("Text")?.GetComponent<Text>();
            input.Placeholder = node.Find("Placeholder")?.GetComponent<Graphic>();
        });
}
