/*
 * Builds the hand-ranking popup as an inactive node tree with PopHoldemGenealogy on its root.
 * Build makes the headings first, then one UIItem row per rank, and sets both inside the same
 * panel. All heading and cell texts start empty; only the close button gets a caption.
 */
using Cardlume.Widgets;

namespace Cardlume.Holdem;

/// <summary>"pop_holdemGenealogy": the ten Hold'em hand ranks in a table under four column headings.</summary>
public static class PopHoldemGenealogyLayout
{
    private const float Width = 760f;
    private const float RowHeight = 42f;

    public static Node Build()
    {
        var columns = new UiNode[PopHoldemGenealogy.COLUMNS];
        // Needs at least COLUMNS entries, or the loop below runs past its end. The row cells
        // repeat these four x values as literals, so a moved column must change in both places.
        float[] columnX = [-330f, -210f, 40f, 270f];
        for (int c = 0; c < columns.Length; c++)
        {
            columns[c] = LobbyUi.Text("tf_string" + (c + 1), "", 18f, LobbyUi.GoldText).Pos(columnX[c], 0f).Size(200f, 30f);
        }
        var rows = new UiNode[PopHoldemGenealogy.ROWS];
        for (int r = 0; r < rows.Length; r++)
        {
            // Rows are as tall as their step, so they touch: item1 is centred at y 170, item2 at
            // 128, and a tenth at -208, still inside the 600-high panel.
            rows[r] = Ui.Node("item" + (r + 1)).Pos(0f, 170f - r * RowHeight).Size(Width - 40f, RowHeight).Children(
                    LobbyUi.Text("tf_num", "", 18f, LobbyUi.Cream).Pos(-330f, 0f).Size(60f, RowHeight),
                    LobbyUi.Text("tf_made", "", 18f, LobbyUi.GoldText).Pos(-210f, 0f).Size(200f, RowHeight),
                    LobbyUi.Text("tf_text", "", 16f, LobbyUi.Cream).Pos(40f, 0f).Size(300f, RowHeight),
                    LobbyUi.Text("tf_text1", "", 15f, LobbyUi.Muted).Pos(270f, 0f).Size(200f, RowHeight))
                .With<UIItem>();
        }
        return Ui.SubCanvas(PopHoldemGenealogy.TEMPLATE, 12).Stretch().Children(
                Ui.Image("btn_bg").Stretch().Color(0f, 0f, 0f, 0.6f).With<Button>(),
                Ui.Image("bg", LobbyArt.Panel, ImageType.Sliced).Size(Width, 600f),
                Ui.Node("title").Pos(0f, 268f).Size(Width, 50f).Children(
                    LobbyUi.Text("tf_title", "", 28f, LobbyUi.GoldText).Size(400f, 50f),
                    LobbyUi.Button("btn_close", LobbyArt.Button, "close", 18f).Pos(Width / 2f - 70f, 0f).Size(110f, 44f)),
                Ui.Node("column").Pos(0f, 220f).Size(Width, 30f).Children(columns),
                Ui.Node("Grid").Size(Width, 1f).Children(rows))
            .Active(false)
            .With<PopHoldemGenealogy>()
            .Build();
    }
}
