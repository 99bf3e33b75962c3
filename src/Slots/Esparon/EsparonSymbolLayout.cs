/*
 * Makes the symbol templates, their skeletons and the skeleton of the side figures. BuildPool
 * passes BuildTemplate and a count per id to the shared pool builder; BuildTemplate stacks the
 * picture, skeleton and effects of one id and calls Skeleton for its animations. Sizes are indexed
 * 0 to 5 throughout, for columns of 2 to 7 rows, and that index is part of the clip and frame
 * names, so a change to the range must be made in each loop. The small helpers at the end write
 * the key frames and place the parts.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.Slots.Shared.SceneParts;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// Esparon's symbol templates (one per id, sized later for their column) and their skeletons, which carry every
/// size's animation names: "0n_stop", "0n_win", "0n_waiting", "0n_win1", and for the wild "wild/0n_…",
/// "2x/0n_…_2x", "3x/0n_…_3x" with the settling "…stop…2".
/// </summary>
public static class EsparonSymbolLayout
{
    public const string Theme = "esparon";
    public const float SkeletonSize = 150f;

    /// <summary>
    /// The pool gets templates for these ids only, so a new symbol has to be added here as well.
    /// </summary>
    public static readonly int[] SymbolIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    /// <summary>
    /// A preCache of 8 gives 24 wilds and 8 of each other id. Zero or less gives 0 for every id, so
    /// a negative count is never passed on.
    /// </summary>
    public static SymbolPoolManager BuildPool(Node node, int preCache) =>
        SlotSymbolLayout.BuildPool<SymbolPoolManager>(node, SymbolIds, BuildTemplate,
            preCache <= 0 ? static _ => 0 : id => id == Consts_Esparon.SYMBOL_WILD ? preCache * 3 : preCache);

    public static Node BuildTemplate(Node holder, int id)
    {
        var template = new Node("Symbol_" + id.ToString(CultureInfo.InvariantCulture), holder);
        // With the pivot on the top edge, a symbol's position is its top and a change of height
        // grows it downwards.
        template.Rect.Pivot = new Vector2(0.5f, 1f);
        // Four rows is only a starting height, since the real one depends on the column the symbol
        // lands in.
        template.Rect.SizeDelta = new Vector2(Symbol_Esparon.Width, Symbol_Esparon.HeightFor(4));
        // Overriding the sorting lets a symbol be raised or lowered by its own sorting order,
        // whatever its place among its siblings.
        template.AddComponent<Canvas>().OverrideSorting = true;
        Top(Picture("skeleton_bg", template, EsparonArt.Cell(id), new Vector2(Symbol_Esparon.Width - 6f, 100f)));
        var image = Top(Picture("Image", template, ArtNames.Slot(Theme, id), new Vector2(96f, 96f)));
        var skeleton = Top(new Node("Skeleton", template)).AddComponent<SkeletonGraphic>();
        skeleton.RaycastTarget = false;
        skeleton.SkeletonData = Skeleton(id);
        skeleton.StartingAnimation = "00_stop";
        // The skeleton starts hidden, so a fresh template shows the still picture.
        skeleton.Node.SetActive(false);
        // The range includes both ends. These ids get glows on the cell, which lie behind the art,
        // and more on a ring added after the skeleton, which lie over it.
        if (id is >= Consts_Esparon.SYMBOL_MIDDLE_5 and <= Consts_Esparon.SYMBOL_HIGH_10)
        {
            // Finds the picture added above by its name; the null-forgiving marks hold only while
            // the two names match.
            var bg = template.Find("skeleton_bg")!.GetComponent<Image>()!;
            Glow("one", bg.Node, 1.2f, EsparonArt.Warm.WithAlpha(0.55f));
            Glow("loop", bg.Node, 1f, EsparonArt.Warm.WithAlpha(0.35f), spin: true);
            var front = Top(Picture("skeleton_FrontMask", template, EsparonArt.Ring, new Vector2(100f, 100f)));
            Glow("one", front.Node, 1.3f, Color.White.WithAlpha(0.6f));
            Glow("loop", front.Node, 0.9f, EsparonArt.Warm.WithAlpha(0.45f), spin: true);
        }
        switch (id)
        {
            case Consts_Esparon.SYMBOL_WILD:
                var mask = Top(new Node("mask", template));
                Glow("burst", mask, 1.7f, new Color(1f, 0.55f, 0.15f, 0.8f), spin: true);
                Glow("trail", mask, 1.1f, new Color(1f, 0.3f, 0.5f, 0.55f));
                var idle = new Node("idle", mask);
                for (int i = 0; i < 6; i++)
                {
                    // Frame i is as tall as a symbol in a column of i + 2 rows, so 00 fits 2 rows
                    // and 05 fits 7. The number in the name is the size index, not the row count.
                    var frame = Picture("M_EPN_Wild_Frame_0" + i.ToString(CultureInfo.InvariantCulture), idle, EsparonArt.WildFrame, new Vector2(Symbol_Esparon.Width, Symbol_Esparon.HeightFor(i + 2)));
                    // Slicing keeps the corners undistorted while one piece of art serves six
                    // heights.
                    frame.Type = ImageType.Sliced;
                }
                var wins = new Node("skeleton", mask);
                foreach (string name in new[] { "win", "win_x2", "win_x3" })
                {
                    // Each win kind has its own parent node, so its glow can be reached by path
                    // although all three share a name.
                    Glow("glow", new Node(name, wins), 1.2f, new Color(1f, 0.85f, 0.3f, 0.5f));
                }
                // Sits directly on the template, outside the mask node, so switching the mask off
                // leaves the multiplier visible. Its text is not set here.
                var multi = Top(new Node("multi", template)).AddComponent<Text>();
                multi.FontSize = 26f;
                multi.FontStyle = FontStyle.Bold;
                multi.Color = new Color(1f, 0.95f, 0.4f);
                multi.Alignment = TextAnchor.MiddleCenter;
                multi.RaycastTarget = false;
                multi.Node.Rect.SizeDelta = new Vector2(60f, 34f);
                multi.Node.AddComponent<Outline>().EffectColor = new Color(0.4f, 0.05f, 0f);
                break;
            case Consts_Esparon.SYMBOL_SCATTER:
                var scatterMask = Top(new Node("mask", template));
                var maskImage = Picture("maskImage", scatterMask, EsparonArt.Ring, new Vector2(146.5f, 83f));
                maskImage.Color = new Color(1f, 0.85f, 0.3f, 0.35f);
                maskImage.Node.SetActive(false);
                var effects = new Node("skeleton", scatterMask);
                Glow("glow", new Node("win1", effects), 1.5f, new Color(1f, 0.9f, 0.4f, 0.6f), spin: true);
                Glow("glow", new Node("waiting", effects), 1.3f, new Color(1f, 0.6f, 0.2f, 0.5f));
                break;
        }
        // The picture was made before the glows and masks; moving it to the end draws it over
        // them.
        image.Node.SetAsLastSibling();
        var symbol = template.AddComponent<Symbol_Esparon>();
        // One entry per size index. All six repeat the same art, so the blur picture is the
        // ordinary one.
        for (int size = 0; size < 6; size++)
        {
            symbol.list_blur_sprite.Add(ArtNames.Slot(Theme, id));
            symbol.list_skeleton_bg.Add(EsparonArt.Cell(id));
        }
        if (id == Consts_Esparon.SYMBOL_SCATTER)
        {
            symbol.list_scatter_mask_sprite.AddRange(new[] { EsparonArt.Ring, EsparonArt.Ring, EsparonArt.Ring });
        }
        return template;
    }

    /// <summary>A symbol's skeleton: its picture standing on the root, with every size's animations.</summary>
    public static SkeletonData Skeleton(int id)
    {
        string picture = ArtNames.Slot(Theme, id);
        var data = new SkeletonData("esparon_" + id.ToString(CultureInfo.InvariantCulture)) { Texture = Sprites.Get(picture).Texture };
        data.AddBone("root");
        // The box is centred on its bone, so lifting the bone by 150 / 2 = 75 puts the picture's
        // foot on the root. Clips on this bone turn and scale about the picture's centre.
        data.AddBone("card", "root", 0f, SkeletonSize / 2f);
        data.AddSlot("art", "card", SkeletonShape.Box(SkeletonSize, SkeletonSize, Color.White) with { Textured = true });
        // For size 3 an ordinary symbol gets "03_stop" and "03_win", while the wild gets
        // "wild/03_stop", "2x/03_stop_2x" and so on. That makes 4 clips per size for ordinary
        // symbols and 2 + 3 x 3 = 11 for the wild.
        for (int size = 0; size < 6; size++)
        {
            string s = size.ToString(CultureInfo.InvariantCulture);
            // The length given here equals the time of the last key in the helper, as with the
            // other clips below, so change the two together.
            Waiting(data.AddAnimation("0" + s + "_waiting", 1.2f));
            Scatter(data.AddAnimation("0" + s + "_win1", 1.5f));
            if (id != Consts_Esparon.SYMBOL_WILD)
            {
                Still(data.AddAnimation("0" + s + "_stop", 1f));
                Win(data.AddAnimation("0" + s + "_win", 1.2f));
                continue;
            }
            foreach (var (prefix, suffix) in new[] { ("wild/0" + s + "_", ""), ("2x/0" + s + "_", "_2x"), ("3x/0" + s + "_", "_3x") })
            {
                Still(data.AddAnimation(prefix + "stop" + suffix, 1f));
                // The closing 2 follows the suffix, so the doubled wild's settling clip at size 0
                // is "2x/00_stop_2x2".
                Settle(data.AddAnimation(prefix + "stop" + suffix + "2", 0.5f));
                Win(data.AddAnimation(prefix + "win" + suffix, 1.2f));
            }
        }
        return data;
    }


    /// <summary>The side figure: a dancer with the maracas and the guitar dances, in a red and a blue skin.</summary>
    public static SkeletonData FigureSkeleton()
    {
        var data = new SkeletonData("esparon_figure") { Texture = Sprites.Get(EsparonArt.Figure).Texture };
        data.AddBone("root");
        // Half of the 320 height, so the figure stands on its root.
        data.AddBone("body", "root", 0f, 160f);
        data.AddSlot("art", "body", SkeletonShape.Box(160f, 320f, Color.White) with { Textured = true });
        data.AddSkin(SlotFreeSpinSkeleton.SkinRed);
        data.AddSkin(SlotFreeSpinSkeleton.SkinBlue);
        // Both dances end in the pose they start from, so repeating them shows no jump.
        data.AddAnimation(SlotFreeSpinSkeleton.Maracas, 0.8f)
            .Rotate("body", new SkeletonKey(0f, 0f), new SkeletonKey(0.2f, 8f), new SkeletonKey(0.6f, -8f), new SkeletonKey(0.8f, 0f));
        data.AddAnimation(SlotFreeSpinSkeleton.Guitar, 1f)
            .Scale("body", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.5f, 1.06f, 0.94f), new SkeletonKey(1f, 1f, 1f));
        return data;
    }

    private static void Still(SkeletonClip clip) => SymbolSkeletons.Rest(clip);

    /// <summary>
    /// Two equal pulses, peaking at 0.2 and 0.7, with a return to normal size after each.
    /// </summary>
    private static void Win(SkeletonClip clip) => clip.Scale("card",
        new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.2f, 1.18f, 1.18f, Ease.OutBack), new SkeletonKey(0.5f, 1f, 1f),
        new SkeletonKey(0.7f, 1.18f, 1.18f, Ease.OutBack), new SkeletonKey(1.2f, 1f, 1f));

    /// <summary>
    /// Starts wide and flat and swings past normal by less each time. Width and height move in
    /// opposite directions, which reads as a soft landing.
    /// </summary>
    private static void Settle(SkeletonClip clip) => clip.Scale("card",
        new SkeletonKey(0f, 1.15f, 0.8f), new SkeletonKey(0.15f, 0.92f, 1.08f), new SkeletonKey(0.3f, 1.04f, 0.96f), new SkeletonKey(0.5f, 1f, 1f));

    /// <summary>
    /// The middle swing covers 12 in 0.6 and the outer ones 6 in 0.3, so the average speed stays
    /// the same.
    /// </summary>
    private static void Waiting(SkeletonClip clip) => clip.Rotate("card",
        new SkeletonKey(0f, 0f), new SkeletonKey(0.3f, 6f), new SkeletonKey(0.9f, -6f), new SkeletonKey(1.2f, 0f));

    private static void Scatter(SkeletonClip clip) => clip
        .Rotate("card", new SkeletonKey(0f, 0f), new SkeletonKey(0.25f, 12f), new SkeletonKey(0.5f, -12f), new SkeletonKey(1f, 8f), new SkeletonKey(1.5f, 0f))
        .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.5f, 1.15f, 1.15f), new SkeletonKey(1.5f, 1f, 1f));

    private static T Top<T>(T part) where T : Component
    {
        Top(part.Node);
        return part;
    }

    /// <summary>
    /// Only the anchors change. Tied to the parent's top edge, a part keeps its distance from that
    /// edge when the symbol is resized for its column.
    /// </summary>
    private static Node Top(Node node)
    {
        node.Rect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        return node;
    }

    /// <summary>
    /// The scale multiplies a base of 100, so 1.7 gives a spark 170 wide. It starts inactive, and
    /// the turning tween is added only when spin is asked for.
    /// </summary>
    private static void Glow(string name, Node parent, float scale, Color color, bool spin = false)
    {
        var fx = Picture(name, parent, EsparonArt.Spark, new Vector2(100f * scale, 100f * scale));
        fx.Color = color;
        fx.Node.SetActive(false);
        if (!spin)
        {
            return;
        }
        SlotThemePopupLayout.TurnForever(fx.Node.AddComponent<TweenAnimation>(), 4f);
    }
}
