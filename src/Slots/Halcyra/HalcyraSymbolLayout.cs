/*
 * Builds the pool of symbol nodes that the reels draw from. HalcyraTheme calls BuildPool with the
 * client data of the scene, and the pool gets each id's node from BuildTemplate, which takes the
 * cell size from that data and scales its parts by it. The id alone decides the branch: a skeleton
 * for the scatter and the multiplier, a plain image with a flash for the rest. The multiplier's
 * skeleton data is made by MultiplierSkeleton, and its motion lengths also time
 * ReelMachine_Halcyra's flights.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using Cardlume.SlotEngine.Tessel;

namespace Cardlume.Slots.Halcyra;

/// <summary>
/// Halcyra's symbol templates: an ordinary symbol is its picture with its bouncing image and its win flash; the scatter
/// and the multiplier stand on a skeleton under "skeleton_parent" (which bounces), the multiplier's with its skins
/// "01" and "02", its hit motions "win", "win02", "win03", its value label and its four effects.
/// </summary>
public static class HalcyraSymbolLayout
{
    /// <summary>
    /// HalcyraTheme.SymbolIds returns this same array, so the theme and the pool work from one
    /// list.
    /// </summary>
    public static readonly int[] SymbolIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    /// <summary>Instances of each id made ahead of the first spin: a cascade may show many of one.</summary>
    public const int PreCache = 12;

    /// <summary>
    /// The lambda captures the data so that templates follow its cell size; the second one ignores
    /// the id, so the count is the same for each.
    /// </summary>
    public static SymbolPoolManager BuildPool(Node node, SlotClientData data) =>
        SlotSymbolLayout.BuildPool<SymbolPoolManager>(node, SymbolIds, (holder, id) => BuildTemplate(holder, id, data), static _ => PreCache);

    public static Node BuildTemplate(Node holder, int id, SlotClientData data)
    {
        var (template, image, cell) = SymbolTemplate.Start(holder, Consts_Halcyra.MachineId, id, data);
        if (id is CascadeGrid.Scatter or CascadeGrid.Multiplier)
        {
            // The bounce sits on this parent, not on the skeleton, so one scale tween moves the
            // skeleton together with the effects and label added below.
            var parent = new Node(Symbol_Halcyra.SkeletonParent, template);
            parent.Rect.SizeDelta = new Vector2(cell, cell);
            parent.AddComponent<TweenScale_Bounce>();
            var skeleton = new Node("Skeleton", parent).AddComponent<SkeletonGraphic>();
            skeleton.SkeletonData = id == CascadeGrid.Multiplier ? MultiplierSkeleton(cell) : SymbolSkeletons.For(Consts_Halcyra.MachineId, id, cell, cell);
            skeleton.StartingAnimation = Consts_Common.MOTION_STOP;
            skeleton.StartingLoop = true;
            skeleton.Node.SetActive(false);
            if (id == CascadeGrid.Multiplier)
            {
                // Sizes are multiples of the cell: with a cell of 100, "Fx_Boom_03" is 200 wide
                // and "Fx_Flame" 120. Each starts inactive.
                foreach (var (name, size, color) in new[]
                {
                    ("Halcy_B_Hollow", 1.3f, new Color(0.5f, 0.95f, 1f, 0.5f)), ("Fx_Boom", 1.6f, new Color(1f, 0.9f, 0.5f, 0.6f)),
                    ("Fx_Boom_03", 2f, new Color(1f, 0.6f, 0.3f, 0.5f)), ("Fx_Flame", 1.2f, new Color(1f, 0.45f, 0.2f, 0.55f)),
                })
                {
                    var fx = new Node(name, parent).AddComponent<Image>();
                    fx.SpriteName = HalcyraArt.Glow;
                    fx.Color = color;
                    fx.RaycastTarget = false;
                    fx.Node.Rect.SizeDelta = new Vector2(cell * size, cell * size);
                    fx.Node.SetActive(false);
                }
                // Text and outline colours match the flying label in HalcyraPopupLayout.Flights,
                // so the value keeps its look when it takes off; change them together.
                var label = new Node("MultiNum", parent).AddComponent<Text>();
                label.FontSize = 30f;
                label.FontStyle = FontStyle.Bold;
                label.Alignment = TextAnchor.MiddleCenter;
                label.Color = new Color(1f, 0.96f, 0.7f);
                label.Node.Rect.SizeDelta = new Vector2(cell, 40f);
                label.Node.AddComponent<Outline>().EffectColor = new Color(0.02f, 0.2f, 0.3f);
            }
        }
        else
        {
            // With no skeleton parent here, the picture itself carries the bounce.
            image.Node.AddComponent<TweenScale_Bounce>();
            var flash = new Node("effect_win", template);
            flash.AddComponent<Canvas>();
            var glow = flash.AddComponent<Image>();
            glow.SpriteName = HalcyraArt.Flash;
            glow.RaycastTarget = false;
            glow.Color = new Color(1f, 0.95f, 0.75f, 0.85f);
            flash.Rect.SizeDelta = new Vector2(cell * 1.3f, cell * 1.3f);
            flash.SetActive(false);
        }
        template.AddComponent<Symbol_Halcyra>();
        return template;
    }

    /// <summary>The multiplier's skeleton: its orb on a ring whose colour is the skin, and its hit motions.</summary>
    public static SkeletonData MultiplierSkeleton(float cell)
    {
        var data = SymbolTemplate.MultiplierSkeleton(Consts_Halcyra.MachineId, CascadeGrid.Multiplier, cell, 1.02f, new Color(0.3f, 0.85f, 1f, 0.55f));
        // Repeats the ring size and colour passed to the base skeleton above. With a cell of 100
        // this ring is 102 wide and the big skin's 110.
        data.AddSkin(Consts_Halcyra.multiplier_skin_small).SetShape("ring", SkeletonShape.Ellipse(cell * 1.02f, cell * 1.02f, new Color(0.3f, 0.85f, 1f, 0.55f)));
        data.AddSkin(Consts_Halcyra.multiplier_skin_big).SetShape("ring", SkeletonShape.Ellipse(cell * 1.1f, cell * 1.1f, new Color(1f, 0.78f, 0.25f, 0.7f)));
        // BuildTemplate names this motion as the starting animation, so it must exist under this
        // name.
        SymbolSkeletons.Rest(data.AddAnimation(Consts_Common.MOTION_STOP, 1f));
        // MultiplierActionState reads this motion's length and adds 0.5 s, so the value flies at
        // 0.8 + 0.5 = 1.3 s. The other two hit motions, 0.9 s and 1.1 s, end before that; a longer
        // one would still be playing when the flight starts.
        data.AddAnimation(Consts_Halcyra.MOTION_WIN, 0.8f)
            .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.3f, 1.35f, 1.35f, Ease.OutBack), new SkeletonKey(0.8f, 0.2f, 0.2f, Ease.InQuad));
        data.AddAnimation(Consts_Halcyra.MOTION_WIN02, 0.9f)
            .Rotate("card", new SkeletonKey(0f, 0f), new SkeletonKey(0.9f, 360f))
            .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.35f, 1.5f, 1.5f, Ease.OutBack), new SkeletonKey(0.9f, 0.2f, 0.2f, Ease.InQuad));
        // Shakes to 14, -14 and 10 degrees, then spins on to 720, two whole turns, so the card
        // ends upright.
        data.AddAnimation(Consts_Halcyra.MOTION_WIN03, 1.1f)
            .Rotate("card", new SkeletonKey(0f, 0f), new SkeletonKey(0.2f, 14f), new SkeletonKey(0.4f, -14f), new SkeletonKey(0.6f, 10f), new SkeletonKey(1.1f, 720f))
            .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.5f, 1.8f, 1.8f, Ease.OutBack), new SkeletonKey(1.1f, 0.2f, 0.2f, Ease.InQuad));
        return data;
    }
}
