/*
 * Describes the book as a hidden node tree and then brings it to life. The theme builds Book's
 * tree into the popup layer, passes the built node to Wire, and gives the node to the free-spin
 * states as their transition. Wire finds the children by name, puts generated skeletons on them
 * and hands these to the SlotTransFX_Nerevin effect it adds. The animation names come from that
 * effect, so what is built here and what it plays stay matched.
 */
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// The symbol-choice book of the free-spin start ("fx_Nerevin_Book" under the scene's "SlotTransFX"): a dimmed
/// screen, the book (opening in "start1" and "start2"), its ribbon tag ("tag"), four page objects used in turn (each
/// page's picture the symbol it shows; every symbol's name turns a page, its "_end" form settles it) and the glow
/// behind the chosen symbol; hidden until the free spins begin.
/// </summary>
public static class NerevinBookLayout
{
    public const string Name = "fx_Nerevin_Book";
    /// <summary>
    /// Read by both Book and Wire, so the page nodes made and the page nodes looked up agree in
    /// number.
    /// </summary>
    public const int PageCount = 4;
    private const float PageSize = 220f;

    /// <summary>Fast pages, slower ones, then the last two that settle on the special symbol.</summary>
    public static readonly TransFxPageData[] PageGroups = [new(2f, 8, 0.12f), new(1.3f, 4, 0.24f), new(0.8f, 2, 0.45f)];

    /// <summary>
    /// Wire looks up "book", "tag", "fx_Exp_Symbol_BG" and "pages/page_0" to "pages/page_3" by
    /// these names, so a rename has to be made in both places. A missing book or tag leaves its
    /// skeleton null, and a missing page is dropped.
    /// </summary>
    public static UiNode Book() =>
        Ui.Node(Name).Stretch().NoRaycast().Children(
            Ui.Image("dim").Stretch().Color(0.05f, 0.02f, 0f, 0.75f).NoRaycast(),
            Ui.Image("fx_Exp_Symbol_BG", NerevinArt.Sparkle).Pos(0f, 20f).Size(620f, 620f).Color(1f, 0.8f, 0.35f, 0.8f).NoRaycast().Active(false),
            Ui.Node("book").Pos(0f, -20f).Size(10f, 10f).NoRaycast(),
            Ui.Node("pages").Pos(0f, 20f).Size(10f, 10f).NoRaycast().Children([.. Enumerable.Range(0, PageCount).Select(static i =>
                Ui.Node("page_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Size(10f, 10f).NoRaycast().Active(false))]),
            Ui.Node("tag").Pos(250f, 170f).Size(10f, 10f).NoRaycast().Active(false))
        .Active(false);

    /// <summary>Puts the skeletons and the effect on a built book.</summary>
    public static SlotTransFX_Nerevin Wire(Node book, ConfigData_Nerevin? config = null)
    {
        ArgumentNullException.ThrowIfNull(book);
        // Added before the skeletons are made, because the page animations are named from the
        // effect's own symbolAniIds.
        var effect = book.AddComponent<SlotTransFX_Nerevin>();
        effect.skeletonGraphic = Skeleton(book.Find("book"), BookSkeleton());
        effect.skeletonGraphic_tag = Skeleton(book.Find("tag"), TagSkeleton());
        // Made once and shared by all the page graphics, since they differ only in the picture
        // they show.
        var pageData = PageSkeleton(effect.symbolAniIds);
        // Missing nodes are filtered out first, which is why the null-forgiving mark holds:
        // Skeleton returns null only for a null node.
        effect.skeletonGraphic_pages = [.. Enumerable.Range(0, PageCount)
            .Select(i => book.Find("pages/page_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            .Where(static node => node is not null)
            .Select(node => Skeleton(node, pageData)!)];
        effect.fx_Exp_Symbol_BG = book.Find("fx_Exp_Symbol_BG");
        effect.TransFxPageDatas = PageGroups;
        // The theme passes no config, so the default of 0.5 seconds applies there.
        effect.DurationSymbolEndAniDelay = (config ?? new ConfigData_Nerevin()).DurationSymbolEndAniDelay;
        return effect;
    }

    private static SkeletonGraphic? Skeleton(Node? node, SkeletonData data)
    {
        if (node is null)
        {
            return null;
        }
        var graphic = node.AddComponent<SkeletonGraphic>();
        // The book is only for show and should not catch pointer input.
        graphic.RaycastTarget = false;
        graphic.SkeletonData = data;
        return graphic;
    }

    /// <summary>
    /// The leaves hang on the cover bones and so open with them, while the shadow and spine hang on
    /// the book bone and keep their size during the second animation.
    /// </summary>
    private static SkeletonData BookSkeleton()
    {
        var data = new SkeletonData("nerevin_book");
        data.AddBone("root");
        data.AddBone("book", "root");
        // The cover bones are 260 apart, exactly one cover's width, so the halves meet at the
        // spine without overlapping.
        data.AddBone("cover_l", "book", -130f, 0f);
        data.AddBone("cover_r", "book", 130f, 0f);
        data.AddSlot("shadow", "book", SkeletonShape.Box(560f, 360f, new Color(0.12f, 0.06f, 0.02f, 0.85f)) with { Y = -12f });
        data.AddSlot("cover_l", "cover_l", SkeletonShape.Box(260f, 340f, NerevinArt.GoldDark));
        data.AddSlot("cover_r", "cover_r", SkeletonShape.Box(260f, 340f, NerevinArt.GoldDark));
        data.AddSlot("leaf_l", "cover_l", SkeletonShape.Box(236f, 316f, NerevinArt.Sand));
        data.AddSlot("leaf_r", "cover_r", SkeletonShape.Box(236f, 316f, NerevinArt.Sand));
        data.AddSlot("spine", "book", SkeletonShape.Box(14f, 340f, NerevinArt.Gold));
        // Scaling the parent bone grows the whole book from a fifth of its size; OutBack
        // overshoots full size briefly before settling.
        data.AddAnimation(SlotTransFX_Nerevin.AniStart1, 0.4f)
            .Scale("book", new SkeletonKey(0f, 0.2f, 0.2f), new SkeletonKey(0.4f, 1f, 1f, Ease.OutBack));
        // Only x grows, from 0.1 to 1, so the covers unfold sideways at full height.
        data.AddAnimation(SlotTransFX_Nerevin.AniStart2, 0.4f)
            .Scale("cover_l", new SkeletonKey(0f, 0.1f, 1f), new SkeletonKey(0.4f, 1f, 1f, Ease.OutQuad))
            .Scale("cover_r", new SkeletonKey(0f, 0.1f, 1f), new SkeletonKey(0.4f, 1f, 1f, Ease.OutQuad));
        return data;
    }

    private static SkeletonData TagSkeleton()
    {
        var data = new SkeletonData("nerevin_book_tag");
        data.AddBone("root");
        data.AddBone("tag", "root");
        // The offset of -60 is half the ribbon's length, which puts the bone at its top end, so
        // the tag swings from there.
        data.AddSlot("ribbon", "tag", SkeletonShape.Box(34f, 120f, new Color(0.7f, 0.12f, 0.1f, 1f)) with { Y = -60f });
        data.AddSlot("tip", "tag", SkeletonShape.Triangle(34f, 24f, new Color(0.7f, 0.12f, 0.1f, 1f)) with { Y = -130f, Rotation = 180f });
        // The swing dies down from 14 to -8 degrees and ends at 0, leaving the ribbon straight.
        data.AddAnimation(SlotTransFX_Nerevin.AniTag, 0.5f)
            .Rotate("tag", new SkeletonKey(0f, 0f), new SkeletonKey(0.15f, 14f), new SkeletonKey(0.35f, -8f), new SkeletonKey(0.5f, 0f));
        return data;
    }

    // Every symbol's name turns the page in from the right (the picture is the symbol's); its "_end" form settles it.
    private static SkeletonData PageSkeleton(IReadOnlyList<string> names)
    {
        var data = new SkeletonData("nerevin_book_page");
        data.AddBone("root");
        data.AddBone("page", "root");
        // The paper is 24 larger than the picture, a rim of 12 on each side.
        data.AddSlot("paper", "page", SkeletonShape.Box(PageSize + 24f, PageSize + 24f, NerevinArt.GoldLight));
        // Textured, so it carries the picture of the symbol shown; white leaves its colors
        // untinted.
        data.AddSlot("art", "page", SkeletonShape.Box(PageSize, PageSize, Color.White) with { Textured = true });
        foreach (var name in names)
        {
            // The page starts as a sliver 120 to the right and reaches full width and its place
            // together at 0.5 seconds.
            data.AddAnimation(name, 0.5f)
                .Scale("page", new SkeletonKey(0f, 0.05f, 1f), new SkeletonKey(0.5f, 1f, 1f, Ease.OutQuad))
                .Translate("page", new SkeletonKey(0f, 120f, 0f), new SkeletonKey(0.5f, 0f, 0f, Ease.OutQuad));
            // Starts at the full size where the turn ended, swells to 1.3 and rests at 1.15, so
            // the chosen page stays larger than the others: its 220 wide picture ends at 253.
            data.AddAnimation(name + SlotTransFX_Nerevin.EndSuffix, 0.8f)
                .Scale("page", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.35f, 1.3f, 1.3f, Ease.OutBack), new SkeletonKey(0.8f, 1.15f, 1.15f));
        }
        return data;
    }
}
