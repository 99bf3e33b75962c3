/*
 * Supplies the symbol pool with a builder that turns each symbol id into a template node. The
 * builder takes one of three paths: the tall mega wild is assembled here by hand, the default wild
 * is the engine's template with extra animations and pictures added, and any other id is the
 * engine's template unchanged. The wild's animations are written into skeleton data obtained by
 * machine, id and size, before its template is built.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// Morvath's symbol templates: the engine's picture and skeleton for every id (the wild's picture child named "wild",
/// its disguise pictures and its multiplier animations), and the tall mega wild (pool id 20), five cells high and
/// anchored at the centre of its lowest cell.
/// </summary>
public static class MorvathSymbolLayout
{
    public static readonly int[] SymbolIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, Consts_Morvath.BONUS, Consts_Morvath.POWER, Consts_Morvath.MEGA_WILD };

    /// <summary>The ids whose pictures a spinning wild wears as its disguise.</summary>
    public static readonly int[] DisguiseIds = { 2, 3, 4, 5, 6, 7 };

    /// <summary>
    /// With preCache at zero or below, nothing is made ahead for any id. Otherwise the mega wild
    /// gets 6 whatever the number: preCache 10 gives 10 of each other id and 6 mega wilds.
    /// </summary>
    public static SymbolPoolManager BuildPool(Node node, SlotClientData data, int preCache) =>
        SlotSymbolLayout.BuildPool<SymbolPoolManager>(node, SymbolIds, (holder, id) => BuildTemplate(holder, id, data),
            preCache <= 0 ? static _ => 0 : id => id == Consts_Morvath.MEGA_WILD ? 6 : preCache);

    public static Node BuildTemplate(Node holder, int id, SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (id == Consts_Morvath.MEGA_WILD)
        {
            return BuildMegaWild(holder, data);
        }
        if (id != Consts_Morvath.DefaultWild)
        {
            return SlotSymbolLayout.BuildTemplate<Symbol_Morvath>(holder, Consts_Morvath.MachineId, id, data, withSkeleton: true);
        }
        // The wild's skeleton is square, sized by the shorter cell side: a 200 by 160 cell gives
        // 160 times Fill.
        float cell = MathF.Min(data.symbolWidth, data.itemHeight) * SlotSymbolLayout.Fill;
        // The returned data is not passed on, so the motions reach the template only through
        // skeleton data shared under the same machine, id and size. Keep this size equal to the
        // one the engine's builder uses.
        AddWildMotions(SymbolSkeletons.For(Consts_Morvath.MachineId, id, cell, cell));
        var template = SlotSymbolLayout.BuildTemplate<Symbol_Morvath_Wild>(holder, Consts_Morvath.MachineId, id, data, withSkeleton: true);
        template.Find("Image")!.Name = Symbol_Morvath_Wild.ImageName;
        var wild = template.GetComponent<Symbol_Morvath_Wild>()!;
        wild.spriteWild = ArtNames.Slot(Consts_Morvath.MachineId, id);
        // Keeps the order of DisguiseIds, so index 0 is the picture of id 2.
        wild.sprites = DisguiseIds.Select(static disguise => ArtNames.Slot(Consts_Morvath.MachineId, disguise)).ToArray();
        return template;
    }

    /// <summary>The wild's still, waiting and win animations of each multiplier and of none (once per skeleton).</summary>
    public static void AddWildMotions(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // This animation is the first one added below, so its presence marks the whole set as done
        // and a repeated call adds nothing twice.
        if (data.HasAnimation(Consts_Morvath.ANINAME_STOP_WILD))
        {
            return;
        }
        Still(data, Consts_Morvath.ANINAME_STOP_WILD);
        Pulse(data, Consts_Morvath.ANINAME_WIN_WILD, 1.2f, 1.2f);
        foreach (var (stop, waiting, win, winAll) in new[]
        {
            (Consts_Morvath.ANINAME_STOP_X2, Consts_Morvath.ANINAME_WAITING_X2, Consts_Morvath.ANINAME_WIN_X2, Consts_Morvath.ANINAME_WIN_X2_),
            (Consts_Morvath.ANINAME_STOP_X3, Consts_Morvath.ANINAME_WAITING_X3, Consts_Morvath.ANINAME_WIN_X3, Consts_Morvath.ANINAME_WIN_X3_),
            (Consts_Morvath.ANINAME_STOP_X5, Consts_Morvath.ANINAME_WAITING_X5, Consts_Morvath.ANINAME_WIN_X5, Consts_Morvath.ANINAME_WIN_X5_),
        })
        {
            Still(data, stop);
            // Starts and ends at scale 1, so a loop has no jump at its seam.
            data.AddAnimation(waiting, 1.2f)
                .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.6f, 1.08f, 1.08f), new SkeletonKey(1.2f, 1f, 1f));
            // The card starts narrow and tall, overshoots to 1.35 at 0.3 s and settles at 1, while
            // it tilts to -10, then 8, then back to 0.
            data.AddAnimation(win, 1f)
                .Scale("card", new SkeletonKey(0f, 0.7f, 1.2f), new SkeletonKey(0.3f, 1.35f, 1.35f, Ease.OutBack), new SkeletonKey(1f, 1f, 1f))
                .Rotate("card", new SkeletonKey(0f, 0f), new SkeletonKey(0.25f, -10f), new SkeletonKey(0.5f, 8f), new SkeletonKey(1f, 0f));
            Pulse(data, winAll, 1.2f, 1.18f);
        }
    }

    /// <summary>The mega wild: a canvas five cells high whose pivot is the centre of its lowest cell, with its picture and skeleton.</summary>
    public static Node BuildMegaWild(Node holder, SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        float h = data.itemHeight;
        float width = data.symbolWidth * 0.96f;
        float height = h * 5f - 6f;
        var template = new Node("Symbol_" + Consts_Morvath.MEGA_WILD.ToString(System.Globalization.CultureInfo.InvariantCulture), holder);
        template.Rect.SizeDelta = new Vector2(data.symbolWidth, h * 5f);
        // Half a cell out of five is 0.1 of the height, which puts the pivot at the lowest cell's
        // centre.
        template.Rect.Pivot = new Vector2(0.5f, 0.1f);
        template.AddComponent<Canvas>().OverrideSorting = true;
        var image = new Node("Image", template).AddComponent<Image>();
        image.SpriteName = ArtNames.Slot(Consts_Morvath.MachineId, Consts_Morvath.MEGA_WILD);
        image.RaycastTarget = false;
        image.Node.Rect.SizeDelta = new Vector2(width, height);
        // The column's centre lies 2.5 cells above its bottom and the pivot 0.5, hence two cells
        // up: 200 for a height of 100. The skeleton below needs the same offset to cover the
        // picture.
        image.Node.LocalPosition = new Vector3(0f, 2f * h, 0f);
        var skeletonData = SymbolSkeletons.For(Consts_Morvath.MachineId, Consts_Morvath.MEGA_WILD, width, height);
        var skeleton = new Node("Skeleton", template).AddComponent<SkeletonGraphic>();
        skeleton.RaycastTarget = false;
        skeleton.SkeletonData = skeletonData;
        skeleton.StartingAnimation = Consts_Common.MOTION_STOP;
        skeleton.StartingLoop = true;
        skeleton.Node.LocalPosition = new Vector3(0f, 2f * h, 0f);
        skeleton.Node.SetActive(false);
        template.AddComponent<Symbol_Morvath_MegaWild>();
        return template;
    }

    private static void Still(SkeletonData data, string name) =>
        SymbolSkeletons.Rest(data.AddAnimation(name, 1f));

    /// <summary>
    /// Two beats whose key times scale with the duration and so stay in order: 1.2 s puts the peaks
    /// at 0.2 s and about 0.71 s, with a return to scale 1 at 0.5 s.
    /// </summary>
    private static void Pulse(SkeletonData data, string name, float duration, float peak) =>
        data.AddAnimation(name, duration).Scale("card",
            new SkeletonKey(0f, 1f, 1f), new SkeletonKey(duration / 6f, peak, peak, Ease.OutBack), new SkeletonKey(duration / 2.4f, 1f, 1f),
            new SkeletonKey(duration / 1.7f, peak, peak, Ease.OutBack), new SkeletonKey(duration, 1f, 1f));
}
