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

    public static ReelMachine_Halcyra Build(Node parent, string name, SlotClientData data, bool isFreeSpin)
    {
        var machine = TumblingReelSetLayout.Build<Reel_Halcyra, ReelSpinBehaviors_Halcyra, ReelController_Halcyra>(
            parent, name, data, CascadeReelSet.WindowSize(data), Reels, isFreeSpin, Look);
        var box = CascadeReelSet.BoxPosition(data, isFreeSpin);
        BuildRoundBox(isFreeSpin).Pos(box.X, box.Y).Build(machine);
        return machine.AddComponent<ReelMachine_Halcyra>();
    }

    /// <summary>The round-win box "Halcyra_RoundWinBox": its list (base or free-spin kind), its header, its edges, its pool and its row template.</summary>
    public static UiNode BuildRoundBox(bool isFreeSpin)
    {
        var (view, height, viewY, totalsY) = CascadeReelSet.BoxSize(isFreeSpin ? 10 : 7);
        return Ui.Node(ReelMachine_Halcyra.RoundBoxName).Size(BoxWidth, height).Children(
                Ui.Image("bg", HalcyraArt.BoxPanel, ImageType.Sliced).Stretch().NoRaycast(),
                List("NormalBg", "Scroll View01", "Fx_Base_ScoreBoard_Upper", view, viewY, !isFreeSpin),
                List("FreeSpinBg", "Scroll View02", "Fx_FreeSpin_ScoreBoard_Upper", view, viewY, isFreeSpin),
                Ui.Node("RoundBox").Pos(0f, totalsY).Size(BoxWidth, 200f).Children(
                    CascadeReelSet.Totals(0f, HalcyraArt.Foam, new Color(0.6f, 0.98f, 1f), new Color(0f, 0.2f, 0.3f))),
                Ui.Image("Fx_FreeSpin_ScoreBoard_Low", HalcyraArt.Glow).Pos(0f, totalsY - 10f).Size(240f, 90f).Color(1f, 0.85f, 0.45f, 0.7f).NoRaycast().Active(false),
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
