using System.Globalization;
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
    public const int Reels = Consts_Halcyra.MAX_COLUM;
    public const float Gap = 6f;
    public const float BoxWidth = 250f;

    public static float Column(SlotClientData data) => data.symbolWidth + Gap;

    public static Vector2 WindowSize(SlotClientData data) => new(Reels * Column(data), Consts_Halcyra.MAX_ROW * Consts_Halcyra.SYMBOL_HEIGHT);

    /// <summary>
    /// Where the round-win box stands beside the cabinet: the base box on the right, under the casino's mission panel;
    /// the free-spin box, ten rows long, on the left, where the buy panel stands outside free spins.
    /// </summary>
    public static Vector2 BoxPosition(SlotClientData data, bool isFreeSpin)
    {
        float x = WindowSize(data).X / 2f + SlotCabinetLayout.Margin + BoxWidth / 2f + 14f;
        return isFreeSpin ? new Vector2(-x, -20f) : new Vector2(x, -80f);
    }

    public static ReelMachine_Halcyra Build(Node parent, string name, SlotClientData data, bool isFreeSpin)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(data);
        var size = WindowSize(data);
        float column = Column(data);
        var machine = new Node(name, parent);
        machine.Rect.SizeDelta = size + new Vector2(2f * SlotReelSetLayout.BezelBand, 2f * SlotReelSetLayout.BezelBand);
        var window = new Node("window", machine);
        window.Rect.SizeDelta = size;
        for (int i = 0; i < Reels; i++)
        {
            var strip = new Node("strip_" + Number(i), window).AddComponent<Image>();
            strip.SpriteName = SlotMachineArt.Reel;
            strip.RaycastTarget = false;
            strip.Color = isFreeSpin ? new Color(0.45f, 0.62f, 0.85f) : new Color(0.55f, 0.78f, 0.82f);
            strip.Node.Rect.SizeDelta = new Vector2(column - 2f, size.Y);
            strip.Node.LocalPosition = new Vector3(X(i, column), 0f, 0f);
        }
        for (int i = 0; i < Reels; i++)
        {
            var reel = new Node("Reel", window);
            reel.LocalPosition = new Vector3(X(i, column), 0f, 0f);
            reel.AddComponent<Reel_Halcyra>().isFreeSpinReel = isFreeSpin;
            reel.AddComponent<ReelSpinBehaviors_Halcyra>();
            reel.AddComponent<ReelController_Halcyra>();
        }
        BuildFrame(machine, size, column, isFreeSpin);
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
                    Ui.Text("ImgText", "ROUND WIN", 26f).Pos(0f, 30f).Size(230f, 36f)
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
            Ui.Node(view).Pos(0f, y).Size(BoxWidth - 20f, height).With<RectMask>().Child(
                Ui.Node("Content").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 0f).Size(BoxWidth - 20f, 0f))
                .Do(static node =>
                {
                    var scroll = node.AddComponent<ScrollRect>();
                    scroll.Content = node.Find("Content");
                    scroll.Viewport = node;
                    scroll.Horizontal = false;
                    scroll.Vertical = false;
                }),
            Ui.Image(edge, HalcyraArt.Glow).Pos(0f, y + height / 2f).Size(BoxWidth, 60f).Color(0.6f, 1f, 1f, 0.6f).NoRaycast());

    /// <summary>The row template "item": its panel, the symbol's picture, the count and the amount.</summary>
    private static UiNode Row() =>
        Ui.Node("item").Size(BoxWidth - 24f, 34f).Pivot(0.5f, 0f).Children(
                Ui.Image("bg", HalcyraArt.Row, ImageType.Sliced).Stretch().NoRaycast(),
                Ui.Image("ImgSymbol").Pos(-90f, 0f).Size(30f, 30f).NoRaycast(),
                Ui.Text("text_Multi", "", 20f).Pos(-44f, 0f).Size(50f, 30f)
                    .Configure<Text>(static t => { t.FontStyle = FontStyle.Bold; t.Color = HalcyraArt.Foam; }),
                SlotThemePopupLayout.Gold(Ui.Text("text_WinNum", "", 22f, TextAnchor.MiddleRight)).Pos(44f, 0f).Size(130f, 30f))
            .Do(static row =>
            {
                var item = row.AddComponent<HalcyraRoundWinItem>();
                for (int id = 0; id <= Consts_Halcyra.SYMBOL_MULTIPLIER; id++)
                {
                    item.list_image_symbol.Add(ArtNames.Slot(Consts_Halcyra.MachineId, id));
                }
            });

    private static void BuildFrame(Node machine, Vector2 size, float column, bool isFreeSpin)
    {
        var frame = new Node("Frame", machine);
        var canvas = frame.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SlotReelSetLayout.FrameSortingOrder;
        for (int i = 1; i < Reels; i++)
        {
            var divider = Picture("divider_" + Number(i), frame, SlotMachineArt.Divider, new Vector2(Gap, size.Y));
            divider.Node.LocalPosition = new Vector3((i - Reels / 2f) * column, 0f, 0f);
        }
        var bezel = Picture("bezel", frame, SlotMachineArt.Bezel, size + new Vector2(2f * SlotReelSetLayout.BezelBand, 2f * SlotReelSetLayout.BezelBand));
        bezel.Type = ImageType.Sliced;
        if (isFreeSpin)
        {
            bezel.Color = new Color(0.75f, 0.85f, 1f);
        }
    }

    private static Image Picture(string name, Node parent, string sprite, Vector2 size)
    {
        var image = new Node(name, parent).AddComponent<Image>();
        image.SpriteName = sprite;
        image.RaycastTarget = false;
        image.Node.Rect.SizeDelta = size;
        return image;
    }

    private static float X(int index, float column) => (index - (Reels - 1) / 2f) * column;

    private static string Number(int i) => i.ToString(CultureInfo.InvariantCulture);
}
