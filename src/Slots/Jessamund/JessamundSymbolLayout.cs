using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using Cardlume.SlotEngine.Tessel;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// Jessamund's symbol templates: every symbol stands on its skeleton under "skeleton_parent" (whose settle moves it
/// when it lands), the image kept hidden behind it. The multiplier's skeleton has a skin per colour ("01_Red",
/// "02_Purple", "03_Blue", "04_Green") and a hit animation per colour, and carries its colour backs, its front
/// effect and its two value labels.
/// </summary>
public static class JessamundSymbolLayout
{
    public static readonly int[] SymbolIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    /// <summary>Instances of each id made ahead of the first spin: a cascade may show many of one.</summary>
    public const int PreCache = 12;

    private static readonly (WILD_COLOR Colour, string Name)[] s_colours =
        { (WILD_COLOR.RED, "Red"), (WILD_COLOR.PURPLE, "Purple"), (WILD_COLOR.BLUE, "Blue"), (WILD_COLOR.GREEN, "Green") };

    public static SymbolPoolManager BuildPool(Node node, SlotClientData data) =>
        SlotSymbolLayout.BuildPool<SymbolPoolManager>(node, SymbolIds, (holder, id) => BuildTemplate(holder, id, data), static _ => PreCache);

    public static Node BuildTemplate(Node holder, int id, SlotClientData data)
    {
        var (template, image, cell) = SymbolTemplate.Start(holder, Consts_Jessamund.MachineId, id, data);
        image.Node.SetActive(false);
        var parent = new Node(Symbol_Jessamund.SkeletonParent, template);
        parent.Rect.SizeDelta = new Vector2(cell, cell);
        parent.AddComponent<TweenMove>();
        bool multiplier = id == CascadeGrid.Multiplier;
        if (multiplier)
        {
            foreach (var (colour, name) in s_colours)
            {
                var back = new Node("Fx_S10_W_a_Back_" + name, parent).AddComponent<Image>();
                back.SpriteName = JessamundArt.Glow;
                back.Color = JessamundArt.WildColor(colour) with { A = 0.75f };
                back.RaycastTarget = false;
                back.Node.Rect.SizeDelta = new Vector2(cell * 1.35f, cell * 1.35f);
                back.Node.SetActive(false);
            }
        }
        var skeleton = new Node("Skeleton", parent).AddComponent<SkeletonGraphic>();
        skeleton.SkeletonData = multiplier ? MultiplierSkeleton(cell) : SymbolSkeletons.For(Consts_Jessamund.MachineId, id, cell, cell);
        skeleton.StartingAnimation = Consts_Common.MOTION_STOP;
        skeleton.StartingLoop = true;
        if (multiplier)
        {
            var front = new Node("Fx_S10_W_b_Front", parent).AddComponent<Image>();
            front.SpriteName = JessamundArt.Flame;
            front.RaycastTarget = false;
            front.Color = new Color(1f, 0.85f, 0.5f, 0.45f);
            front.Node.Rect.SizeDelta = new Vector2(cell * 0.9f, cell * 0.9f);
            front.Node.SetActive(false);
            Label(parent, "MultiNum_back", new Color(0.2f, 0.02f, 0.02f), new Vector3(2f, -2f, 0f), cell);
            Label(parent, "MultiNum_front", new Color(1f, 0.97f, 0.8f), Vector3.Zero, cell);
        }
        template.AddComponent<Symbol_Jessamund>();
        return template;
    }

    /// <summary>The multiplier's skeleton: the flame orb on a ring whose colour is the skin, and a hit animation per colour.</summary>
    public static SkeletonData MultiplierSkeleton(float cell)
    {
        var data = SymbolTemplate.MultiplierSkeleton(Consts_Jessamund.MachineId, CascadeGrid.Multiplier, cell, 1.04f, JessamundArt.WildColor(WILD_COLOR.RED) with { A = 0.6f });
        foreach (var (colour, name) in s_colours)
        {
            string skin = Consts_Jessamund.MultiplierSkin(colour switch { WILD_COLOR.PURPLE => 50, WILD_COLOR.BLUE => 10, WILD_COLOR.GREEN => 2, _ => 30 });
            data.AddSkin(skin).SetShape("ring", SkeletonShape.Ellipse(cell * 1.04f, cell * 1.04f, JessamundArt.WildColor(colour) with { A = 0.6f }));
            data.AddAnimation("win_" + name, 0.7f)
                .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.25f, 1.4f, 1.4f, Ease.OutBack), new SkeletonKey(0.7f, 1f, 1f, Ease.InQuad))
                .Rotate("card", new SkeletonKey(0f, 0f), new SkeletonKey(0.2f, 12f), new SkeletonKey(0.4f, -12f), new SkeletonKey(0.7f, 0f));
        }
        SymbolSkeletons.Rest(data.AddAnimation(Consts_Common.MOTION_STOP, 1f));
        return data;
    }

    private static void Label(Node parent, string name, Color colour, Vector3 offset, float cell)
    {
        var label = new Node(name, parent).AddComponent<Text>();
        label.FontSize = 32f;
        label.FontStyle = FontStyle.Bold;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = colour;
        label.Node.Rect.SizeDelta = new Vector2(cell, 40f);
        label.Node.LocalPosition = offset;
    }
}
