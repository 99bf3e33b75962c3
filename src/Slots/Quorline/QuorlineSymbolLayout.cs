using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>
/// Quorline's symbol templates and its sticky-wild layer: the engine's picture and skeleton for every id with the
/// card letters' own "win" and "stop", the wild's multiplier forms and its "multi_2", "multi_3", "multi_5"
/// pictures, the scatter's text skeleton "Skeleton_txt" and, on every other symbol, the star badge skeleton
/// "Skeleton_scatter" of free spins.
/// </summary>
public static class QuorlineSymbolLayout
{
    public const string WildTemplateName = "FreeSpinWild";

    private static readonly string[] RankNames = { "10", "J", "Q", "K", "A" };

    public static SymbolPoolManager BuildPool(Node node, SlotClientData data, int preCache) =>
        SlotSymbolLayout.BuildPool<SymbolPoolManager>(node, Consts_Quorline.SymbolIds, (holder, id) => BuildTemplate(holder, id, data),
            preCache <= 0 ? static _ => 0 : _ => preCache);

    public static Node BuildTemplate(Node holder, int id, SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        float cell = MathF.Min(data.symbolWidth, data.itemHeight) * SlotSymbolLayout.Fill;
        var skeletonData = SymbolSkeletons.For(Consts_Quorline.MachineId, id, cell, cell);
        AddThemeMotions(skeletonData, id);
        var template = SlotSymbolLayout.BuildTemplate<Symbol_Quorline>(holder, Consts_Quorline.MachineId, id, data, withSkeleton: true);
        // The symbol's own skeleton stays the first under it: the badge and the text come after it.
        if (id == 12)
        {
            Layer(template, Symbol_Quorline.ScatterTextName, QuorlineArt.ScatterText, cell, cell * 0.25f, new Vector2(0f, -cell * 0.42f), active: true);
        }
        else
        {
            Layer(template, Symbol_Quorline.BadgeName, QuorlineArt.Badge, cell * 0.36f, cell * 0.36f, new Vector2(cell * 0.34f, cell * 0.34f), active: false);
        }
        if (id == 11 && template.Find("Image") is { } image)
        {
            foreach (int m in Consts_Quorline.Multipliers)
            {
                var multi = new Node("multi_" + m.ToString(CultureInfo.InvariantCulture), image).AddComponent<Image>();
                multi.SpriteName = QuorlineArt.WildMulti(m);
                multi.RaycastTarget = false;
                multi.Node.Rect.SizeDelta = new Vector2(cell, cell);
                multi.Node.SetActive(false);
            }
        }
        return template;
    }

    /// <summary>The layer of sticky wilds under the machine group: the pool holder (hidden) and the wild template.</summary>
    public static FreeSpinWildManager_Quorline BuildWildLayer(Node machine, SlotClientData data)
    {
        var (layer, template, _) = WildLayer.Build(machine, data, Consts_Quorline.WildManagerName, FreeSpinWildManager_Quorline.PoolChild, WildTemplateName, static cell =>
        {
            var wild = SymbolSkeletons.For(Consts_Quorline.MachineId, 11, cell, cell);
            AddThemeMotions(wild, 11);
            return wild;
        });
        template.AddComponent<FreeSpinWild_Quorline>();
        var manager = layer.AddComponent<FreeSpinWildManager_Quorline>();
        manager.WildTemplate = template;
        return manager;
    }

    /// <summary>The theme's names beside the engine's motions (once per skeleton): the card letters' "win" and "stop", the wild's multiplier forms.</summary>
    public static void AddThemeMotions(SkeletonData data, int id)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (id < RankNames.Length)
        {
            SymbolSkeletons.AddWinAndStop(data, RankNames[id] + "_win", RankNames[id] + "_stop");
            return;
        }
        if (id != 11 || data.HasAnimation("win_2x"))
        {
            return;
        }
        foreach (int m in Consts_Quorline.Multipliers)
        {
            string x = m.ToString(CultureInfo.InvariantCulture);
            data.AddAnimation("win_" + x + "x", 0.9f)
                .Scale("card", new SkeletonKey(0f, 0.6f, 0.6f), new SkeletonKey(0.35f, 1.3f, 1.3f, Ease.OutBack), new SkeletonKey(0.9f, 1f, 1f))
                .Rotate("card", new SkeletonKey(0f, -20f), new SkeletonKey(0.45f, 8f), new SkeletonKey(0.9f, 0f));
            SymbolSkeletons.Pulse(data.AddAnimation("win_" + x + "x_idle", 1.2f));
            SymbolSkeletons.Rest(data.AddAnimation("win_" + x + "x_stop", 1f));
        }
    }


    /// <summary>A skeleton of one picture named <paramref name="name"/> under the template, with "appear", "win" and "stop".</summary>
    private static void Layer(Node template, string name, string picture, float width, float height, Vector2 position, bool active)
    {
        var data = new SkeletonData(picture) { Texture = Sprites.Get(picture).Texture };
        data.AddBone("root");
        data.AddBone("card", "root");
        data.AddSlot("art", "card", SkeletonShape.Box(width, height, Color.White) with { Textured = true });
        data.AddAnimation(Symbol_Quorline.MotionAppear, 0.5f)
            .Scale("card", new SkeletonKey(0f, 0.1f, 0.1f), new SkeletonKey(0.3f, 1.35f, 1.35f, Ease.OutBack), new SkeletonKey(0.5f, 1f, 1f));
        SymbolSkeletons.Rest(data.AddAnimation(Consts_Common.MOTION_STOP, 1f));
        SymbolSkeletons.Pulse(data.AddAnimation(Consts_Common.MOTION_WIN, 1.2f));
        var skeleton = new Node(name, template).AddComponent<SkeletonGraphic>();
        skeleton.RaycastTarget = false;
        skeleton.SkeletonData = data;
        skeleton.StartingAnimation = Consts_Common.MOTION_STOP;
        skeleton.Node.LocalPosition = new Vector3(position.X, position.Y, 0f);
        skeleton.Node.SetActive(active);
    }
}
