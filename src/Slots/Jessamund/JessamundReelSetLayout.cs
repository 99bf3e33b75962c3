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
    public const int Reels = CascadeGrid.Columns;
    public const float Gap = TumblingReelSetLayout.Gap;
    public const float BoxWidth = TumblingReelSetLayout.BoxWidth;
    public const int BoxRows = 7;
    public const string TotalMultiplierName = "JessamundTotalMultiplier";

    /// <summary>The climbing steps of the total multiplier's background above its base plate.</summary>
    public const int TotalSteps = 4;

    private static readonly TumblingReelSetLayout.Look Look =
        new(new Color(0.42f, 0.4f, 0.66f), new Color(0.62f, 0.36f, 0.4f), new Color(1f, 0.78f, 0.7f));

    public static ReelMachine_Jessamund Build(Node parent, string name, SlotClientData data, bool isFreeSpin)
    {
        var machine = TumblingReelSetLayout.Build<Reel_Jessamund, ReelSpinBehaviors_Jessamund, ReelController_Jessamund>(
            parent, name, data, CascadeReelSet.WindowSize(data), Reels, isFreeSpin, Look);
        AddDragon(machine.Find("Frame")!, CascadeReelSet.WindowSize(data));
        var box = CascadeReelSet.BoxPosition(data, isFreeSpin);
        BuildRoundBox().Pos(box.X, box.Y).Build(machine);
        if (isFreeSpin)
        {
            BuildTotalMultiplier().Pos(CascadeReelSet.SideX(data), 40f).Build(machine);
        }
        return machine.AddComponent<ReelMachine_Jessamund>();
    }

    /// <summary>The round-win box "Jessamund_RoundWinBox": its list under "RoundBox/Scroll View", its header, its pool and its row template.</summary>
    public static UiNode BuildRoundBox()
    {
        var (view, height, viewY, totalsY) = CascadeReelSet.BoxSize(BoxRows);
        return Ui.Node(ReelMachine_Jessamund.RoundBoxName).Size(BoxWidth, height).Children(
                Ui.Image("bg", JessamundArt.BoxPanel, ImageType.Sliced).Stretch().NoRaycast(),
                Ui.Node("RoundBox").Stretch().Children(
                [
                    TumblingReelSetLayout.ScrollList("Scroll View", view, viewY),
                    .. CascadeReelSet.Totals(totalsY, JessamundArt.Silver, new Color(1f, 0.78f, 0.45f), new Color(0.3f, 0.05f, 0.02f)),
                ]),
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
                Ui.Text("caption", LocalizingManagerSlot.Get("slotmachine_jessamund_total_multiplier"), 22f).Pos(0f, 46f).Size(240f, 30f)
                    .Configure<Text>(static t => { t.FontStyle = FontStyle.Bold; t.Color = JessamundArt.Silver; }),
                SlotThemePopupLayout.Tinted(Ui.Text("text_bet", "", 56f), new Color(1f, 0.8f, 0.4f), new Color(0.35f, 0.06f, 0.02f)).Pos(0f, -12f).Size(240f, 70f),
                Ui.Image("fx_S10_Wild_Multi_Trail_End", JessamundArt.Flame).Pos(0f, -12f).Size(200f, 200f).NoRaycast().Active(false),
                SlotThemePopupLayout.Tinted(Ui.Text("text_bet_action", "", 56f), new Color(1f, 0.8f, 0.4f), new Color(0.35f, 0.06f, 0.02f)).Pos(0f, -12f).Size(240f, 70f)
                    .With<Canvas>(static c => { c.OverrideSorting = true; c.SortingOrder = TumblingMultiplier.DEPTH; }))
            .With<JessamundTotalMultiplier>();
    }

    /// <summary>The row template "item": its base and free-spin panels, the symbol's picture, the count and the amount.</summary>
    private static UiNode Row() =>
        TumblingReelSetLayout.Row<JessamundRoundWinItem>(
            [
                Ui.Image("Bg", JessamundArt.Row, ImageType.Sliced).Stretch().NoRaycast(),
                Ui.Image("BgFreeSpin", JessamundArt.RowFree, ImageType.Sliced).Stretch().NoRaycast().Active(false),
            ],
            JessamundArt.Silver, Consts_Jessamund.MachineId, CascadeGrid.Multiplier);

    /// <summary>The dragon perched on the frame's top left, idling.</summary>
    private static void AddDragon(Node frame, Vector2 size)
    {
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

    private static string Number(int i) => i.ToString(CultureInfo.InvariantCulture);
}
