/*
 * Builds the emoticon picker: a row of tab toggles and a grid of picture buttons inside a panel at
 * the left edge. The toggles are made first, each with its checkmark as the graphic, and are
 * joined into one group only after the row exists, because the group sits on the row itself. There
 * is one set of buttons for all tabs, filled here with the first tab's pictures, which matches the
 * toggle that starts on.
 */
using Cardlume.Core.Art;

namespace Cardlume.Rewards;

/// <summary>
/// The emoticon picker: a panel at the left edge ("LT/go", slid in from x -500) with its close button, the four
/// tab toggles and the grid of eight emoticon buttons, each showing its picture "spr".
/// </summary>
public static class PopEmoticonLayout
{
    /// <summary>
    /// Makes the tabs and buttons as lists, then the panel around them. The tree is returned
    /// active, with PopEmoticon added once the children are in place.
    /// </summary>
    public static Node Build()
    {
        var tabs = new UiNode[EmoticonIds.Tabs];
        for (int t = 0; t < tabs.Length; t++)
        {
            // A for loop has a single variable for all its rounds, so a callback that ran later
            // would read its final value and no tab would start on. The copy gives each toggle its
            // own index.
            int tab = t;
            tabs[t] = Ui.Node("toggle_" + t).Size(96f, 44f).Children(
                    Ui.Image("Background", ArtNames.Button("dark"), ImageType.Sliced).Stretch(),
                    Ui.Image("Checkmark", ArtNames.Button("gold"), ImageType.Sliced).Stretch().NoRaycast(),
                    // The tab's number over both looks, in its own shape whatever the tab's size.
                    OverlayUi.Text("text", 22f, OverlayUi.Cream, content: (t + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Stretch()
                        .Configure<Text>(static text => text.FontStyle = FontStyle.Bold))
                .With<Toggle>(toggle =>
                {
                    // The children are added before this component, so the checkmark can be found
                    // by name. A renamed child would leave the graphic null without an error.
                    toggle.Graphic = toggle.Node.Find("Checkmark")?.GetComponent<Image>();
                    toggle.IsOn = tab == 0;
                });
        }
        var buttons = new UiNode[EmoticonIds.PerTab];
        for (int i = 0; i < buttons.Length; i++)
        {
            // Tab 0 is fixed here, and only the "spr" child depends on it. Another tab needs new
            // pictures, not new buttons.
            buttons[i] = Ui.Image("btn_emoti_" + i, ArtNames.Panel("light"), ImageType.Sliced).With<Button>().Child(
                Ui.Image("spr", EmoticonIds.Name(0, i)).Size(64f, 64f).NoRaycast());
        }
        return Ui.SubCanvas(PopEmoticon.TEMPLATE, 1).Stretch().Children(
                Ui.Node("LT").Anchors(0f, 0f, 0f, 1f).Pivot(0f, 0.5f).Size(460f, 0f).Child(
                    Ui.Node("go").Anchors(0f, 0f, 1f, 1f).Stretch(0f, 140f, 0f, 140f).Children(
                        Ui.Image("bg", ArtNames.Panel("dark"), ImageType.Sliced).Stretch(),
                        Ui.Node("tab").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(-20f, -16f).Size(420f, 44f).Children(tabs)
                            .With<HorizontalLayoutGroup>(static row =>
                            {
                                // The tabs keep their own size because the row neither controls
                                // nor stretches them: four of 96 with three gaps of 6 take 402 of
                                // the row's 420.
                                row.Spacing = 6f;
                                row.ChildControlWidth = false;
                                row.ChildControlHeight = false;
                                row.ChildForceExpandWidth = false;
                            })
                            .With<ToggleGroup>()
                            .Do(static tab =>
                            {
                                // The group was added to this node just above, so it cannot be
                                // missing. Inactive toggles are included, so a hidden tab joins
                                // too.
                                var group = tab.GetComponent<ToggleGroup>()!;
                                foreach (var toggle in tab.GetComponentsInChildren<Toggle>(includeInactive: true))
                                {
                                    toggle.Group = group;
                                }
                            }),
                        OverlayUi.Button("btn_close", "red", "X", 22f).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-10f, -10f).Size(44f, 44f),
                        Ui.Node("grid").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 20f).Size(420f, 200f).Children(buttons)
                            .With<GridLayoutGroup>(static grid =>
                            {
                                // Four columns of 90 with gaps of 12 take 396 of 420, and the
                                // eight buttons make two rows, 192 of 200. More buttons would need
                                // a taller grid.
                                grid.CellSize = new System.Numerics.Vector2(90f, 90f);
                                grid.Spacing = new System.Numerics.Vector2(12f, 12f);
                                grid.Constraint = GridConstraint.FixedColumnCount;
                                grid.ConstraintCount = 4;
                                grid.ChildAlignment = TextAnchor.MiddleCenter;
                            }))))
            .With<PopEmoticon>()
            .Build();
    }
}
