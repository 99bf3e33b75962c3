using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Dunvale;

/// <summary>
/// Dunvale's symbol templates: the engine's picture and skeleton; the wild with its multiplier badge under its
/// still image and the reveal, win and stop animations of its multipliers; the scatter with its beam and its
/// waiting glow.
/// </summary>
public static class DunvaleSymbolLayout
{
    public static readonly int[] SymbolIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    /// <summary>The pool and its templates; the slot manager readies the instances at start.</summary>
    public static SymbolPoolManager BuildPool(Node node, SlotClientData data) =>
        SlotSymbolLayout.BuildPool<SymbolPoolManager>(node, SymbolIds, (holder, id) => BuildTemplate(holder, id, data), static _ => 0);

    public static Node BuildTemplate(Node holder, int id, SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        float cell = MathF.Min(data.symbolWidth, data.itemHeight) * SlotSymbolLayout.Fill;
        if (id == Consts_Dunvale.SYMBOL_WILD)
        {
            AddMultiplierAnimations(SymbolSkeletons.For(Consts_Dunvale.MachineId, id, cell, cell));
        }
        var template = SlotSymbolLayout.BuildTemplate<Symbol_Dunvale>(holder, Consts_Dunvale.MachineId, id, data, withSkeleton: true);
        switch (id)
        {
            case Consts_Dunvale.SYMBOL_WILD:
                var badge = new Node("multiple", template.Find("Image")!).AddComponent<Image>();
                badge.RaycastTarget = false;
                badge.Node.Rect.SizeDelta = new Vector2(cell * 0.42f, cell * 0.42f);
                badge.Node.LocalPosition = new Vector3(cell * 0.34f, cell * 0.34f, 0f);
                badge.Node.SetActive(false);
                break;
            case Consts_Dunvale.SYMBOL_SCATTER:
                Effect(template, Symbol_Dunvale.ScatterBeam, new Vector2(cell * 0.7f, cell * 1.6f), new Color(0.75f, 0.85f, 1f, 0.55f), spin: false);
                Effect(template, Symbol_Dunvale.ScatterWaiting, new Vector2(cell * 1.4f, cell * 1.4f), new Color(1f, 0.95f, 0.7f, 0.5f), spin: true);
                break;
        }
        return template;
    }

    /// <summary>The wild's multiplier animations (once per skeleton): a reveal, a looping win and a settling stop for x2 and for x3.</summary>
    public static void AddMultiplierAnimations(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.HasAnimation(Symbol_Dunvale.AniWin1X2))
        {
            return;
        }
        foreach (var (reveal, win, stop, turn) in new[]
        {
            (Symbol_Dunvale.AniWin1X2, Symbol_Dunvale.AniWin2X2, Symbol_Dunvale.AniWinX2Stop, 360f),
            (Symbol_Dunvale.AniWin1X3, Symbol_Dunvale.AniWin2X3, Symbol_Dunvale.AniWinX3Stop, 720f),
        })
        {
            data.AddAnimation(reveal, 1.1f)
                .Rotate("card", new SkeletonKey(0f, 0f), new SkeletonKey(0.7f, turn), new SkeletonKey(1.1f, turn))
                .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.5f, 1.3f, 1.3f, Ease.OutBack), new SkeletonKey(1.1f, 1f, 1f));
            data.AddAnimation(win, 1f)
                .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.3f, 1.18f, 1.18f, Ease.OutBack), new SkeletonKey(1f, 1f, 1f));
            data.AddAnimation(stop, 0.4f)
                .Scale("card", new SkeletonKey(0f, 1.08f, 1.08f), new SkeletonKey(0.4f, 1f, 1f));
        }
    }

    private static void Effect(Node parent, string name, Vector2 size, Color color, bool spin)
    {
        var fx = new Node(name, parent).AddComponent<Image>();
        fx.SpriteName = DunvaleArt.Glow;
        fx.RaycastTarget = false;
        fx.Color = color;
        fx.Node.Rect.SizeDelta = size;
        fx.Node.SetActive(false);
        fx.Node.SetAsFirstSibling();
        if (!spin)
        {
            return;
        }
        SlotThemePopupLayout.TurnForever(fx.Node.AddComponent<TweenAnimation>(), 4f);
    }
}
