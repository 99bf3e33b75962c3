/*
 * Builds the UI nodes on which the roads are drawn. Strip makes a clipped, sideways scrolling
 * panel and puts a RoadView into its content; RoadView can also stand under another parent, and it
 * takes its cell template from Cell. One cell width and height run through the whole chain, so the
 * strip's height, the place of the first cell, the template and the view component agree. The
 * table flag picks the matching pair of view and cell components.
 */
using System.Numerics;

namespace Cardlume.Baccarat;

/// <summary>The road strips of the scoreboard panel, its popup and the table lists: a scroll view over a grid with a cell template.</summary>
public static class ScoreboardLayouts
{
    /// <summary>
    /// BigRoad and Ring share the ring sprite; they differ in the pair dots, which Cell adds for
    /// Bead and BigRoad only.
    /// </summary>
    public enum CellLook
    {
        Bead,
        BigRoad,
        Ring,
        Dot,
        Slash,
    }

    /// <summary>
    /// A scroll panel of one road: "scrollview" (a clipped scroll view) with "Viewport/Content", the grid under it and
    /// the road view "viewScoreboard" whose hidden "template" is the cell.
    /// </summary>
    public static UiNode Strip(string name, float width, float rows, float cellWidth, float cellHeight, CellLook look)
    {
        // The height follows from the rows, so 6 rows of 20 give a strip 120 high, while the width
        // is taken as given.
        float height = rows * cellHeight;
        return Ui.Node(name).Size(width, height).Child(
                Ui.Image("scrollview").Size(width, height).Color(0f, 0f, 0f, 0.001f).Children(
                        Ui.Node("Viewport").Stretch().With<RectMask>().Child(
                            Ui.Node("Content").Anchor(0f, 1f).Pivot(0f, 1f).Pos(0f, 0f).Size(width, height).Children(
                                Ui.Image("grid", BaccaratArt.RoadGrid, ImageType.Tiled).Stretch().NoRaycast(),
                                RoadView("viewScoreboard", cellWidth, cellHeight, look, table: true))))
                    .With<ScrollRect>(s =>
                    {
                        s.Vertical = false;
                        s.MovementType = ScrollMovementType.Clamped;
                    })
                    .Do(static n =>
                    {
                        // The scroll view is wired by path once its children exist, so these paths
                        // must match the node names given above.
                        var scroll = n.GetComponent<ScrollRect>()!;
                        scroll.Viewport = n.Find("Viewport");
                        scroll.Content = n.Find("Viewport/Content");
                    }))
            .With<BCR_NL_UIScoreboardScroll>();
    }

    /// <summary>A road view at the top-left corner of its parent, with its cell template.</summary>
    public static UiNode RoadView(string name, float cellWidth, float cellHeight, CellLook look, bool table) =>
        Ui.Node(name).Anchor(0f, 1f).Pos(cellWidth / 2f, -cellHeight / 2f).Size(1f, 1f).Child(Cell(cellWidth, cellHeight, look, table))
            .Do(n =>
            {
                // A view component that is already on the node is kept, so a second one is not
                // added.
                if (n.GetComponent<BCR_NL_ViewScoreboard>() is null)
                {
                    if (table)
                    {
                        n.AddComponent<BCR_NL_ViewScoreboard>();
                    }
                    else
                    {
                        n.AddComponent<BCR_NL_ViewScoreboard_R>();
                    }
                }
            })
            .Do(n =>
            {
                if (n.GetComponent<BCR_NL_ViewScoreboard>() is { } view)
                {
                    // The view must use the template's cell size, or its cells would not line up
                    // with the grid positions.
                    view.cell_width = cellWidth;
                    view.cell_height = cellHeight;
                }
            });

    private static UiNode Cell(float cellWidth, float cellHeight, CellLook look, bool table)
    {
        // The smaller side less 2 leaves a gap around the mark: a 20 by 24 cell gives 18, and a
        // Dot at scale 0.8 gives 14.4.
        float size = MathF.Min(cellWidth, cellHeight) - 2f;
        var (sprite, scale) = look switch
        {
            CellLook.Bead => (BaccaratArt.Disc, 1f),
            CellLook.BigRoad or CellLook.Ring => (BaccaratArt.Ring, 1f),
            CellLook.Dot => (BaccaratArt.Dot, 0.8f),
            _ => (BaccaratArt.Slash, 1f),
        };
        var children = new List<UiNode> { Ui.Image("spr", sprite).Size(size * scale, size * scale).NoRaycast() };
        if (look == CellLook.Bead)
        {
            children.Add(BaccaratUi.Label("tf_type", "", size * 0.6f, Color.White, bold: true).Size(size, size));
        }
        if (look is CellLook.Bead or CellLook.BigRoad)
        {
            // The pair dots sit in opposite corners: with size 18 they are 6 wide and about 6.9
            // from the centre on both axes.
            children.Add(Ui.Image("spr_pp", BaccaratArt.Dot).Pos(-size / 2.6f, size / 2.6f).Size(size / 3f, size / 3f).Color(BaccaratArt.PlayerColor).NoRaycast());
            children.Add(Ui.Image("spr_bp", BaccaratArt.Dot).Pos(size / 2.6f, -size / 2.6f).Size(size / 3f, size / 3f).Color(BaccaratArt.BankerColor).NoRaycast());
        }
        var cell = Ui.Node("template").Size(cellWidth, cellHeight).Children([.. children]);
        return table ? cell.With<BCR_NL_ViewScoreboardCell>() : cell.With<BCR_NL_ViewScoreboardCell_R>();
    }
}
