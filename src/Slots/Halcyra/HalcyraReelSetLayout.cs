using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>
/// A Halcyra reel set: the reel area of six reels five rows high (the reels centred in it, so a row's centre is
/// k x 92 - 230 + 46), the frame over it, and the round-win box on the right of the cabinet (the base box lists seven
/// rows, the free-spin box ten).
/// </summary>
public static class HalcyraReelSetLayout
{
    public const int Reels = CascadeGrid.Columns;
    public const float Gap = TumblingReelSetLayout.Gap;
    public const float BoxWidth = TumblingReelSetLayout.BoxWidth;

    private static readonly TumblingReelSetLayout.Look Look =
        new(new Color(0.55f, 0.78f, 0.82f), new Color(0.45f, 0.62f, 0.85f), new Color(0.75f, 0.85f, 1f));

    public static float Column(SlotClientData data) => TumblingReelSetLayout.Column(data);

    public static Vector2 WindowSize(SlotClientData data) =>
        TumblingReelSetLayout.WindowSize(data, Reels, CascadeGrid.Rows, CascadeGrid.SymbolHeight);

    /// <summary>
    /// Where the round-win box stands beside the cabinet: the base box on the right, under the casino's mission panel;
    /// the free-spin box, ten rows long, on the left, where the buy panel stands outside free spins.
    /// </summary>
    public static Vector2 BoxPosition(SlotClientData data, bool isFreeSpin)
    {
        float x = TumblingReelSetLayout.SideX(WindowSize(data));
        return isFreeSpin ? new Vector2(-x, -20f) : new Vector2(x, -80f);
    }

    public static ReelMachine_Halcyra Build(Node parent, string name, SlotClientData data, bool isFreeSpin)
    {
        var machine = TumblingReelSetLayout.Build<Reel_Halcyra, ReelSpinBehaviors_Halcyra, ReelController_Halcyra>(
            parent, name, data, WindowSize(data), Reels, isFreeSpin, Look);
        var box = BoxPosition(data, isFreeSpin);
        BuildRoundBox(isFreeSpin).Pos(box.X, box.Y).Build(machine);
        return machine.AddComponent<ReelMachine_Halcyra>();
    }

    /// <summary>The round-win box "Halcyra_RoundWinBox": its list (base or free-spin kind), its header, its edges, its pool and its row template.</summary>
    public static UiNode BuildRoundBox(bool isFreeSpin)
    {
        int rows = isFreeSpin ? 10 : 7;
        float view = rows * TumblingRoundWinBox.ITEM_HEIGHT;
        float height = view + 190f;
        float viewY = height / 2f - 24f - view / 2f;
        return Ui.Node(ReelMachine_Halcyra.RoundBoxName).Size(BoxWidth, height).Children(
                Ui.Image("bg", HalcyraArt.BoxPanel, ImageType.Sliced).Stretch().NoRaycast(),
                List("NormalBg", "Scroll View01", "Fx_Base_ScoreBoard_Upper", view, viewY, !isFreeSpin),
                List("FreeSpinBg", "Scroll View02", "Fx_FreeSpin_ScoreBoard_Upper", view, viewY, isFreeSpin),
                Ui.Node("RoundBox").Pos(0f, -height / 2f + 118f).Size(BoxWidth, 200f).Children(
                    Ui.Text("ImgText", LocalizingManagerSlot.Get("slotmachine_round_win"), 26f).Pos(0f, 30f).Size(230f, 36f)
                        .Configure<Text>(static t => { t.FontStyle = FontStyle.Bold; t.Color = HalcyraArt.Foam; }),
                    SlotThemePopupLayout.Gold(Ui.Text("RoundWinNum", "", 34f)).Pos(0f, -10f).Size(236f, 44f),
                    SlotThemePopupLayout.Tinted(Ui.Text("textWildMulti", "", 38f), new Color(0.6f, 0.98f, 1f), new Color(0f, 0.2f, 0.3f))
                        .Pos(0f, -62f).Size(200f, 44f)),
                Ui.Image("Fx_FreeSpin_ScoreBoard_Low", HalcyraArt.Glow).Pos(0f, -height / 2f + 108f).Size(240f, 90f).Color(1f, 0.85f, 0.45f, 0.7f).NoRaycast().Active(false),
                Ui.Node("ItemPool").Active(false),
                Ui.Node("ItemTemplate").Active(false).Child(Row()))
            .Do(box =>
            {
                var component = box.AddComponent<HalcyraRoundWinBox>();
                component.is_freespin = isFreeSpin;
                component.item = box.Find("ItemTemplate/item");
            });
    }

    private static UiNode List(string name, string view, string edge, float height, float y, bool shown) =>
        Ui.Node(name).Stretch().Active(shown).Children(
            TumblingReelSetLayout.ScrollList(view, height, y),
            Ui.Image(edge, HalcyraArt.Glow).Pos(0f, y + height / 2f).Size(BoxWidth, 60f).Color(0.6f, 1f, 1f, 0.6f).NoRaycast());

    /// <summary>The row template "item": its panel, the symbol's picture, the count and the amount.</summary>
    private static UiNode Row() =>
        TumblingReelSetLayout.Row<HalcyraRoundWinItem>(
            [Ui.Image("bg", HalcyraArt.Row, ImageType.Sliced).Stretch().NoRaycast()],
            HalcyraArt.Foam, Consts_Halcyra.MachineId, CascadeGrid.Multiplier);
}
