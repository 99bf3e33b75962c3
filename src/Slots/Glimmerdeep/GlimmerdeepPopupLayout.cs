using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep's popups and layers: the free-spin popup, the two transitions (free spins, bonus game) under
/// "Slot_UI/SlotTransFX", the buy panel with its second kind, the pay-table pages, and the machine's own parts over the
/// reels (the wheel, the bonus board, the free board's multiplier and the flights).
/// </summary>
public static class GlimmerdeepPopupLayout
{
    public const float TransitionSeconds = 1.4f;

    /// <summary>The wheel's drawing layer: over the reels and the pay lines, under the bars.</summary>
    public const int WheelSortingOrder = SlotHudLayout.SortingOrder - 10;

    /// <summary>The free board's option view (the round's multiplier and pay).</summary>
    public const string ViewOptionName = "ViewOption";

    private const string BonusBarArt = GlimmerdeepArt.BonusBar;

    public static UiNode FreeSpinPopup() =>
        NewGenerationPopupLayout.FreeSpinPopup<PopFreeSpin_Glimmerdeep>(GlimmerdeepArt.Panel, new Color(0.01f, 0.03f, 0.08f, 0.72f), Title, Tint,
            FreeSpinCountPictures.Beside(ArtNames.Slot(Consts_Glimmerdeep.MachineId, Consts_Glimmerdeep.SYMBOL_SCATTER), "wild", ArtNames.Slot(Consts_Glimmerdeep.MachineId, Consts_Glimmerdeep.SYMBOL_WILD)),
            LocalizingManagerSlot.Get("slotmachine_glimmerdeep_free_spins_hint")).Do(static popup =>
            {
                popup.Find("extra")?.AddComponent<PopExtraFreeSpin_Glimmerdeep>();
                if (popup.Find("contents") is { } contents)
                {
                    // The frame's light and the multiplier's arrival burst, behind the faces.
                    var bg = Ui.Node("bg").Stretch().NoRaycast().Children(
                        Ui.Image("Fx_TotalWin_Framelight", GlimmerdeepArt.CardLoseGlow).Size(760f, 500f).Color(GlimmerdeepArt.Glow).NoRaycast(),
                        Ui.Image("Fx_Trail_Arrive_TotalWin", GlimmerdeepArt.SegmentLight).Pos(0f, 50f).Size(420f, 160f).Color(GlimmerdeepArt.Gold).NoRaycast())
                        .Build(contents);
                    bg.SetAsFirstSibling();
                }
                if (popup.Find("contents/endMode") is { } end)
                {
                    Ui.Image("Fx_infoBg_01", GlimmerdeepArt.SegmentLight).Pos(0f, -45f).Size(640f, 70f).Color(1f, 1f, 1f, 0.35f).NoRaycast().Build(end).SetSiblingIndex(1);
                }
            });

    /// <summary>The bottom bar's bonus-game panel (hidden): the total bet and the multiplier where the bet controls stand.</summary>
    public static UiNode BonusBarPanel() =>
        Ui.Node(SlotBottomUI_Glimmerdeep.BonusGameName).Anchor(0f, 0.5f).Pos(250f, 0f).Size(440f, 96f).Active(false).Children(
            BonusBarField("total_bet", SlotTextData.total_bet, -112f),
            BonusBarField("multiplier", LocalizingManagerSlot.Get("slotmachine_glimmerdeep_multiplier"), 112f));

    private static UiNode BonusBarField(string name, string caption, float x) =>
        Ui.Node(name).Pos(x, 0f).Size(210f, 90f).Children(
            Ui.Image("bg", GlimmerdeepArt.BonusBar, ImageType.Sliced).Stretch().NoRaycast(),
            Ui.Node("text_bet").Stretch(8f, 6f, 8f, 6f).Children(
                Ui.Text("text_total", caption, 18f).Anchors(0f, 0.55f, 1f, 1f).Size(0f, 0f).Configure<Text>(static t => t.Color = GlimmerdeepArt.Glow),
                Ui.Text("text_cur", "", 30f).Anchors(0f, 0f, 1f, 0.6f).Size(0f, 0f).Configure<Text>(static t =>
                {
                    t.FontStyle = FontStyle.Bold;
                    t.Color = GlimmerdeepArt.Gold;
                })));

    /// <summary>The full-screen layer that takes every touch while the machine opens ("BlockingBG" on the popup layer).</summary>
    public static UiNode BlockingLayer() =>
        Ui.SubCanvas(Consts_Glimmerdeep.BlockingName, SlotPopupLayout.SortingOrder + 400).Stretch().Child(
            Ui.Image("block").Stretch().Color(0f, 0f, 0f, 0.01f));

    /// <summary>Both transitions under one "SlotTransFX" (hidden), each a sweep of its own colour.</summary>
    public static UiNode TransitionLayer() =>
        Ui.Node("SlotTransFX").Stretch().NoRaycast().Children(
            Transition("Fx_GD_FreeSpin_Transition", GlimmerdeepArt.SweepFree),
            Transition("Fx_GD_BonusGame_Transition", GlimmerdeepArt.SweepBonus));

    /// <summary>
    /// The buy panel: the engine's, its confirmation taller, with the two options side by side above the price (each a
    /// button holding its glow and an emblem that spins when chosen).
    /// </summary>
    public static UiNode BuyFeature(float x, float y) =>
        SlotBuyPopupLayout.BuyFeature<PopBuyFeature_Glimmerdeep>(x, y).Do(static popup =>
        {
            if (popup.Find("info/title")?.GetComponent<Text>() is { } infoTitle)
            {
                infoTitle.Content = LocalizingManagerSlot.Get("slotmachine_buy_mega");
            }
            if (popup.Find("purchase") is not { } purchase)
            {
                return;
            }
            if (purchase.Find("bg") is { } bg)
            {
                bg.Rect.SizeDelta = new Vector2(680f, 520f);
            }
            Move(purchase, "title", 205f);
            Move(purchase, "WinMoney", -70f);
            Move(purchase, "WinMoney_Glober", -70f);
            Move(purchase, "btnNo", -185f);
            Move(purchase, "btnYes", -185f);
            Option("MegaFreeSpin", LocalizingManagerSlot.Get("slotmachine_mega_free_spins"), -160f, GlimmerdeepArt.Glow).Build(purchase);
            Option("MegaBonus", LocalizingManagerSlot.Get("slotmachine_mega_bonus"), 160f, GlimmerdeepArt.Gold).Build(purchase);
        });

    private static void Move(Node parent, string name, float y)
    {
        if (parent.Find(name) is { } node)
        {
            node.LocalPosition = new Vector3(node.LocalPosition.X, y, node.LocalPosition.Z);
        }
    }

    private static UiNode Option(string name, string label, float x, Color color)
    {
        var emblem = SkeletonFigures.Emblem("glimmerdeep_" + name, color, [new SkeletonMotion(PopBuyFeature_Glimmerdeep.ANINAME, 0.8f)], size: 70f);
        return Ui.Button(name, ArtNames.Button("dark"), label, 26f).Pos(x, 65f).Size(280f, 170f).Children(
            Ui.Image("Glow", ArtNames.Button("gold")).Stretch(-10f, -10f, -10f, -10f).Color(1f, 0.85f, 0.3f, 0.45f).NoRaycast().Active(false),
            Ui.Node("Skeleton").Anchor(0.5f, 1f).Pos(0f, -10f).Size(70f, 70f).With<SkeletonGraphic>(graphic =>
            {
                graphic.RaycastTarget = false;
                graphic.SkeletonData = emblem;
            }));
    }

    /// <summary>The x of the free board's counters either side of the name plate: clear of the plate and, on the right, of the mission panel.</summary>
    private const float SideX = 370f;

    /// <summary>The machine's parts over the reels: the free board's multiplier, the bonus board, the wheel, the flights (last: over all).</summary>
    public static void BuildMachineParts(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (parts.FreeReels?.Node is { } free)
        {
            // Above the frame's top edge (its bezel and lights are drawn over the board) on either side of the
            // machine's name plate: the round's multiplier on the left, the board's multiplier and pay on the right.
            float top = (parts.Data.itemHeight * parts.Data.visibleRow / 2f) + SlotReelSetLayout.BezelBand + 38f;
            var multiple = new Node(ReelMachine_Glimmerdeep.MultipleName, free);
            multiple.Rect.SizeDelta = new Vector2(200f, 70f);
            multiple.LocalPosition = new Vector3(-SideX, top, 0f);
            var text = multiple.AddComponent<Text>();
            text.FontSize = 48f;
            text.FontStyle = FontStyle.Bold;
            text.Alignment = TextAnchor.MiddleCenter;
            text.Color = GlimmerdeepArt.Gold;
            text.RaycastTarget = false;
            multiple.AddComponent<Outline>().EffectColor = GlimmerdeepArt.Abyss;
            multiple.SetActive(false);
            FreeFrame(parts.FreeReels, parts.Data).Build(free);
            Ui.Node(ViewOptionName).Pos(SideX, top).Size(220f, 70f).NoRaycast().Children(
                Ui.Image("bg", BonusBarArt).Stretch().NoRaycast(),
                Ui.Text("tf_multiplier", "1x", 26f).Anchors(0f, 0.5f, 1f, 1f).Size(0f, 0f).Configure<Text>(static t =>
                {
                    t.FontStyle = FontStyle.Bold;
                    t.Color = GlimmerdeepArt.Gold;
                }),
                Ui.Text("tf_pay", "0", 24f).Anchors(0f, 0f, 1f, 0.5f).Size(0f, 0f).Configure<Text>(static t => t.Color = GlimmerdeepArt.Pearl))
                .Build(free).AddComponent<ViewOption_Glimmerdeep>();
        }
        new Node(Consts_Glimmerdeep.BonusGameName, parts.Machine).AddComponent<BonusGame_Glimmerdeep>();
        // The wheel turns over the reels' symbols, their frame and the pay lines, under the bars and the popups.
        var wheel = new Node(Consts_Glimmerdeep.WheelName, parts.Machine);
        var wheelLayer = wheel.AddComponent<Canvas>();
        wheelLayer.OverrideSorting = true;
        wheelLayer.SortingOrder = WheelSortingOrder;
        wheel.AddComponent<Wheel>();
        // The flights draw over the popups: the round's multiplier flies into the total-win popup standing open.
        var directing = new Node("DirectingManager", parts.Machine);
        var layer = directing.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortingOrder = SlotPopupLayout.SortingOrder + 300;
        directing.AddComponent<DirectingManager>();
    }

    // The free board's frame: five decoration lights up each side, the first lit, the others by the round's grade.
    private static UiNode FreeFrame(ReelMachine_Base machine, SlotClientData data)
    {
        float half = 0f;
        foreach (var controller in machine.reelControllList)
        {
            half = MathF.Max(half, MathF.Abs(controller.Node.LocalPosition.X));
        }
        half += (data.symbolWidth / 2f) + 22f;
        float height = data.itemHeight * data.visibleRow;
        UiNode Side(string name, float x)
        {
            var lights = new UiNode[ReelMachine_Glimmerdeep.DecoCount];
            for (int i = 0; i < lights.Length; i++)
            {
                lights[i] = Ui.Image("Fx_GD_Lower_Deco_0" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), GlimmerdeepArt.SegmentLight)
                    .Pos(0f, (-height / 2f) + (height * (i + 0.5f) / lights.Length)).Size(34f, 34f).Color(GlimmerdeepArt.Glow).NoRaycast().Active(i == 0);
            }
            return Ui.Node(name).Pos(x, 0f).Size(40f, height).NoRaycast().Children(lights);
        }
        return Ui.Node("Frame").NoRaycast().Child(Ui.Node("Deco").NoRaycast().Children(Side("L", -half), Side("R", half)));
    }

    public static IReadOnlyList<UiNode> PayTablePages()
    {
        (int Id, string Pay)[] pays = { (9, "5x 2,400  4x 480  3x 120"), (8, "5x 750  4x 200  3x 62"), (7, "5x 500  4x 150  3x 50"),
            (6, "5x 376  4x 125  3x 38"), (5, "5x 300  4x 100  3x 25"), (4, "5x 250  4x 75  3x 20") };
        return SlotThemePopupLayout.PayTablePages(Consts_Glimmerdeep.MachineId, pays, LocalizingManagerSlot.Get("slotmachine_glimmerdeep_pays_note"),
        [
            new("scatter", ArtNames.Slot(Consts_Glimmerdeep.MachineId, Consts_Glimmerdeep.SYMBOL_SCATTER), 130f, 110f,
                LocalizingManagerSlot.Get("slotmachine_glimmerdeep_feature_scatter")),
            new("bonus", ArtNames.Slot(Consts_Glimmerdeep.MachineId, Consts_Glimmerdeep.SYMBOL_BONUS), -10f, 110f,
                LocalizingManagerSlot.Get("slotmachine_glimmerdeep_feature_bonus")),
            new("wild", ArtNames.Slot(Consts_Glimmerdeep.MachineId, Consts_Glimmerdeep.SYMBOL_WILD), -140f, 90f,
                LocalizingManagerSlot.Get("slotmachine_glimmerdeep_feature_wild"), TextHeight: 80f),
        ]);
    }

    private static UiNode Transition(string name, string picture) =>
        Ui.Node(name).Stretch().NoRaycast().With<SequencePlayer>(static player =>
        {
            player.Timeline = new Timeline { Duration = TransitionSeconds };
            player.PlayOnAwake = false;
        }).Children(
            Ui.Image("veil").Stretch().Color(0f, 0f, 0f, 0.35f).NoRaycast(),
            Ui.Image("sweep", picture).Size(2200f, 1240f).Pos(-1400f, 0f).NoRaycast().With<TweenAnimation>(static a =>
            {
                a.Kind = TweenAnimationKind.AnchorPos;
                a.EndValue = new Vector3(2800f, 0f, 0f);
                a.Relative = true;
                a.Duration = TransitionSeconds;
                a.Ease = Ease.InOutSine;
            }))
        .Active(false);

    private static UiNode Title(string text, float y) =>
        SlotThemePopupLayout.Title(text, y, GlimmerdeepArt.Pearl, new Color(0.02f, 0.1f, 0.2f, 1f));

    private static UiNode Tint(UiNode text) => Tinted(text, GlimmerdeepArt.Glow, new Color(0.02f, 0.08f, 0.16f, 1f));
}
