using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// A Jessamund reel set: the reel area of six reels five rows high (the reels centred in it, so a row's centre is
/// k x 92 - 230 + 46), the frame over it with the dragon perched on the cabinet's top, the round-win box beside the
/// cabinet (seven rows), and on the free-spin set the total multiplier on the cabinet's other side.
/// </summary>
public static class JessamundReelSetLayout
{
    public const int Reels = Consts_Jessamund.MAX_COLUM;
    public const float Gap = 6f;
    public const float BoxWidth = 250f;
    public const int BoxRows = 7;
    public const string TotalMultiplierName = "JessamundTotalMultiplier";

    /// <summary>The climbing steps of the total multiplier's background above its base plate.</summary>
    public const int TotalSteps = 4;

    public static float Column(SlotClientData data) => data.symbolWidth + Gap;

    public static Vector2 WindowSize(SlotClientData data) => new(Reels * Column(data), Consts_Jessamund.MAX_ROW * Consts_Jessamund.SYMBOL_HEIGHT);

    /// <summary>The x of a side panel's centre beside the cabinet.</summary>
    public static float SideX(SlotClientData data) => WindowSize(data).X / 2f + SlotCabinetLayout.Margin + BoxWidth / 2f + 14f;

    /// <summary>The round-win box: on the right in the base game (under the mission panel), on the left in free spins (where the buy panel stands outside them).</summary>
    public static Vector2 BoxPosition(SlotClientData data, bool isFreeSpin) =>
        isFreeSpin ? new Vector2(-SideX(data), -20f) : new Vector2(SideX(data), -80f);

    public static ReelMachine_Jessamund Build(Node parent, string name, SlotClientData data, bool isFreeSpin)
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
            strip.Color = isFreeSpin ? new Color(0.62f, 0.36f, 0.4f) : new Color(0.42f, 0.4f, 0.66f);
            strip.Node.Rect.SizeDelta = new Vector2(column - 2f, size.Y);
            strip.Node.LocalPosition = new Vector3(X(i, column), 0f, 0f);
        }
        for (int i = 0; i < Reels; i++)
        {
            var reel = new Node("Reel", window);
            reel.LocalPosition = new Vector3(X(i, column), 0f, 0f);
            reel.AddComponent<Reel_Jessamund>().isFreeSpinReel = isFreeSpin;
            reel.AddComponent<ReelSpinBehaviors_Jessamund>();
            reel.AddComponent<ReelController_Jessamund>();
        }
        BuildFrame(machine, size, column, isFreeSpin);
        var box = BoxPosition(data, isFreeSpin);
        BuildRoundBox().Pos(box.X, box.Y).Build(machine);
        if (isFreeSpin)
        {
            BuildTotalMultiplier().Pos(SideX(data), 40f).Build(machine);
        }
        return machine.AddComponent<ReelMachine_Jessamund>();
    }

    /// <summary>The round-win box "Jessamund_RoundWinBox": its list under "RoundBox/Scroll View", its header, its pool and its row template.</summary>
    public static UiNode BuildRoundBox()
    {
        float view = BoxRows * TumblingRoundWinBox.ITEM_HEIGHT;
        float height = view + 190f;
        float viewY = height / 2f - 24f - view / 2f;
        float roundY = -height / 2f + 118f;
        return Ui.Node(ReelMachine_Jessamund.RoundBoxName).Size(BoxWidth, height).Children(
                Ui.Image("bg", JessamundArt.BoxPanel, ImageType.Sliced).Stretch().NoRaycast(),
                Ui.Node("RoundBox").Stretch().Children(
                    Ui.Node("Scroll View").Pos(0f, viewY).Size(BoxWidth - 20f, view).With<RectMask>().Child(
                            Ui.Node("Content").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 0f).Size(BoxWidth - 20f, 0f))
                        .Do(static node =>
                        {
                            var scroll = node.AddComponent<ScrollRect>();
                            scroll.Content = node.Find("Content");
                            scroll.Viewport = node;
                            scroll.Horizontal = false;
                            scroll.Vertical = false;
                        }),
                    Ui.Text("ImgText", "ROUND WIN", 26f).Pos(0f, roundY + 30f).Size(230f, 36f)
                        .Configure<Text>(static t => { t.FontStyle = FontStyle.Bold; t.Color = JessamundArt.Silver; }),
                    SlotThemePopupLayout.Gold(Ui.Text("RoundWinNum", "", 34f)).Pos(0f, roundY - 10f).Size(236f, 44f),
                    SlotThemePopupLayout.Tinted(Ui.Text("textWildMulti", "", 38f), new Color(1f, 0.78f, 0.45f), new Color(0.3f, 0.05f, 0.02f))
                        .Pos(0f, roundY - 62f).Size(200f, 44f)),
                Ui.Node("ItemPool").Active(false),
                Ui.Node("ItemTemplate").Active(false).Child(Row()))
            .Do(static box => box.AddComponent<JessamundRoundWinBox>().item = box.Find("ItemTemplate/item"));
    }

    /// <summary>The total multiplier of the free spins: its plate and climbing steps under "Bg", the total, its flying copy and the arrival flash.</summary>
    public static UiNode BuildTotalMultiplier()
    {
        var steps = new UiNode[TotalSteps + 1];
        steps[0] = Ui.Image("plate", JessamundArt.Panel, ImageType.Sliced).Stretch().NoRaycast().With<CanvasGroup>().Active(false);
        for (int i = 1; i <= TotalSteps; i++)
        {
            float grow = 1f + i * 0.12f;
            steps[i] = Ui.Image("step_" + Number(i), JessamundArt.Step, ImageType.Sliced).Size(BoxWidth * grow, 150f * grow).NoRaycast()
                .Color(1f, 1f - i * 0.12f, 0.6f - i * 0.1f, 0.8f).With<CanvasGroup>().Active(false);
        }
        return Ui.Node(TotalMultiplierName).Size(BoxWidth, 150f).Children(
                Ui.Node("Bg").Stretch().Children(steps),
                Ui.Text("caption", "TOTAL MULTIPLIER", 22f).Pos(0f, 46f).Size(240f, 30f)
                    .Configure<Text>(static t => { t.FontStyle = FontStyle.Bold; t.Color = JessamundArt.Silver; }),
                SlotThemePopupLayout.Tinted(Ui.Text("text_bet", "", 56f), new Color(1f, 0.8f, 0.4f), new Color(0.35f, 0.06f, 0.02f)).Pos(0f, -12f).Size(240f, 70f),
                Ui.Image("fx_S10_Wild_Multi_Trail_End", JessamundArt.Flame).Pos(0f, -12f).Size(200f, 200f).NoRaycast().Active(false),
                SlotThemePopupLayout.Tinted(Ui.Text("text_bet_action", "", 56f), new Color(1f, 0.8f, 0.4f), new Color(0.35f, 0.06f, 0.02f)).Pos(0f, -12f).Size(240f, 70f)
                    .With<Canvas>(static c => { c.OverrideSorting = true; c.SortingOrder = TumblingMultiplier.DEPTH; }))
            .With<JessamundTotalMultiplier>();
    }

    /// <summary>The row template "item": its base and free-spin panels, the symbol's picture, the count and the amount.</summary>
    private static UiNode Row() =>
        Ui.Node("item").Size(BoxWidth - 24f, 34f).Pivot(0.5f, 0f).Children(
                Ui.Image("Bg", JessamundArt.Row, ImageType.Sliced).Stretch().NoRaycast(),
                Ui.Image("BgFreeSpin", JessamundArt.RowFree, ImageType.Sliced).Stretch().NoRaycast().Active(false),
                Ui.Image("ImgSymbol").Pos(-90f, 0f).Size(30f, 30f).NoRaycast(),
                Ui.Text("text_Multi", "", 20f).Pos(-44f, 0f).Size(50f, 30f)
                    .Configure<Text>(static t => { t.FontStyle = FontStyle.Bold; t.Color = JessamundArt.Silver; }),
                SlotThemePopupLayout.Gold(Ui.Text("text_WinNum", "", 22f, TextAnchor.MiddleRight)).Pos(44f, 0f).Size(130f, 30f))
            .Do(static row =>
            {
                var item = row.AddComponent<JessamundRoundWinItem>();
                for (int id = 0; id <= Consts_Jessamund.SYMBOL_MULTIPLIER; id++)
                {
                    item.list_image_symbol.Add(ArtNames.Slot(Consts_Jessamund.MachineId, id));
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
            bezel.Color = new Color(1f, 0.78f, 0.7f);
        }
        var dragon = new Node("Dragon", frame);
        dragon.LocalPosition = new Vector3(-size.X / 2f - 10f, size.Y / 2f + 30f, 0f);
        dragon.Rect.SizeDelta = new Vector2(160f, 100f);
        var skeleton = new Node("Skeleton", dragon).AddComponent<SkeletonGraphic>();
        skeleton.SkeletonData = DragonSkeleton();
        skeleton.StartingAnimation = Consts_Jessamund.BG_DRAGON_ANI_IDLE;
        skeleton.StartingLoop = true;
    }

    /// <summary>The dragon: its picture on one bone, with its arrival, flight, idles and its stop.</summary>
    public static SkeletonData DragonSkeleton()
    {
        var data = new SkeletonData(JessamundArt.Dragon + "_skeleton") { Texture = Sprites.Get(JessamundArt.Dragon).Texture };
        data.AddBone("root");
        data.AddBone("body", "root");
        data.AddSlot("art", "body", SkeletonShape.Box(160f, 100f, Color.White) with { Textured = true });
        data.AddAnimation(Consts_Jessamund.BG_DRAGON_ANI_IDLE, 2.4f)
            .Scale("body", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(1.2f, 1.04f, 1.06f), new SkeletonKey(2.4f, 1f, 1f))
            .Translate("body", new SkeletonKey(0f, 0f, 0f), new SkeletonKey(1.2f, 0f, 4f), new SkeletonKey(2.4f, 0f, 0f));
        data.AddAnimation(Consts_Jessamund.BG_DRAGON_ANI_IDLE02, 1.2f)
            .Scale("body", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.3f, 1.3f, 1.3f, Ease.OutBack), new SkeletonKey(1.2f, 1f, 1f))
            .Rotate("body", new SkeletonKey(0f, 0f), new SkeletonKey(0.3f, -8f), new SkeletonKey(0.6f, 8f), new SkeletonKey(1.2f, 0f));
        data.AddAnimation(Consts_Jessamund.BG_DRAGON_ANI_FLY, 1.5f)
            .Translate("body", new SkeletonKey(0f, 0f, 0f), new SkeletonKey(1.5f, 260f, 160f, Ease.InQuad))
            .Scale("body", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(1.5f, 0.4f, 0.4f));
        data.AddAnimation(Consts_Jessamund.BG_DRAGON_ANI_ARRIVED, 1.2f)
            .Translate("body", new SkeletonKey(0f, -260f, 160f), new SkeletonKey(1.2f, 0f, 0f, Ease.OutBack))
            .Scale("body", new SkeletonKey(0f, 0.4f, 0.4f), new SkeletonKey(1.2f, 1f, 1f));
        data.AddAnimation(Consts_Jessamund.BG_DRAGON_ANI_STOP, 0.5f)
            .Scale("body", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.5f, 1f, 1f));
        return data;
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
