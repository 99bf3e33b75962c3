/*
 * Adds Brisquet's own pictures to a reel set that has already been built. Dress makes two separate
 * trees under the machine node: backgrounds slotted in by sibling order, and effects lifted above
 * the frame by a canvas of their own. Both place their per-reel nodes with X, so they stay aligned
 * with each other. During play, ReelController_Wild asks ReelMachine_Wild for the wild backgrounds
 * and effects as reels land.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;
using static Cardlume.Slots.Shared.SceneParts;

namespace Cardlume.Slots.Brisquet;

/// <summary>
/// The dressing of Brisquet's reel set: a background per reel ("reelbg/reel1".."reel3", each a common and a
/// wild picture, drawn over the reel strips and under the symbols) and the machine's effects under
/// "reelFx_Brisquet", over the frame: the shiny effect, the two frame lights, and per reel a wild glow and the
/// sparkles of an ordinary and a big win.
/// </summary>
public static class BrisquetReelLayout
{
    public const int FxSortingOrder = SlotReelSetLayout.ReelFxSortingOrder + 10;

    public static void Dress(Node machine, SlotClientData data, int reels)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(data);
        var size = SlotReelSetLayout.WindowSize(data, reels);
        float column = SlotReelSetLayout.ColumnWidth(data);

        var backgrounds = new Node("reelbg", machine);
        // Sibling order decides the layering: with "window" at index 2 the backgrounds go to 3,
        // just over it and under whatever follows. Without a "window" node they go to index 1.
        int window = machine.Find("window") is { } w ? w.SiblingIndex : 0;
        backgrounds.SetSiblingIndex(window + 1);
        for (int i = 0; i < reels; i++)
        {
            var reel = new Node("reel" + Number(i + 1), backgrounds);
            reel.LocalPosition = new Vector3(X(i, reels, column), 0f, 0f);
            // Four units narrower than the column, which leaves a thin gap between neighbouring
            // reels.
            Picture("ReelCommon", reel, BrisquetArt.ReelCommon, new Vector2(column - 4f, size.Y));
            // Same place and size as ReelCommon but added later, so it covers that picture once
            // switched on; it starts hidden.
            Picture("ReelWild", reel, BrisquetArt.ReelWild, new Vector2(column - 4f, size.Y)).Node.SetActive(false);
        }

        var fx = new Node(ReelMachine_Wild.FxRoot, machine);
        var canvas = fx.AddComponent<Canvas>();
        // Lets this canvas use its own sorting order instead of its parent's, which keeps the
        // effects over the frame.
        canvas.OverrideSorting = true;
        canvas.SortingOrder = FxSortingOrder;
        var shiny = new Node("wildShinyFx", fx);
        Picture("Fx_Wild_Machine_Shiny_01", shiny, BrisquetArt.Shiny, size);
        var frames = new Node("frameFx", fx);
        var ring = size + new Vector2(2f * SlotReelSetLayout.BezelBand + 24f, 2f * SlotReelSetLayout.BezelBand + 24f);
        Picture("Fx_Wild_Machine_Light_01", frames, BrisquetArt.FrameLight, ring).Type = ImageType.Sliced;
        Picture("Fx_Wild_Machine_Light_02", frames, BrisquetArt.BigFrameLight, ring).Type = ImageType.Sliced;
        var wild = new Node("wildFx", fx);
        var big = new Node("bigWinFx", fx);
        var common = new Node("commonWinFx", fx);
        for (int i = 0; i < reels; i++)
        {
            // Reel effects are numbered from 0, whereas the backgrounds above are numbered from 1.
            // The extra 10 units of width make neighbouring glows overlap slightly.
            var glow = Picture("fx_" + Number(i), wild, BrisquetArt.ReelGlow, new Vector2(column + 10f, size.Y + 14f));
            glow.Type = ImageType.Sliced;
            glow.Node.LocalPosition = new Vector3(X(i, reels, column), 0f, 0f);
            // A big win gets three stars of 67.2 units per reel, an ordinary win two of 44.8.
            Sparkles(big, i, X(i, reels, column), size.Y, 3, 1.2f);
            Sparkles(common, i, X(i, reels, column), size.Y, 2, 0.8f);
        }
    }

    private static void Sparkles(Node parent, int reel, float x, float height, int count, float scale)
    {
        var group = new Node("fx_" + Number(reel), parent);
        group.LocalPosition = new Vector3(x, 0f, 0f);
        for (int k = 0; k < count; k++)
        {
            // Centres each star in one of count equal bands, from the top down: for height 300,
            // three stars sit at 100, 0 and -100, and two at 75 and -75.
            float y = height * (0.5f - (k + 0.5f) / count);
            var star = Picture("sparkle_" + Number(k), group, BrisquetArt.Sparkle, new Vector2(56f * scale, 56f * scale));
            star.Node.LocalPosition = new Vector3((k % 2 == 0 ? -1f : 1f) * 40f, y, 0f);
            var turn = star.Node.AddComponent<TweenAnimation>();
            turn.Kind = TweenAnimationKind.Scale;
            turn.EndValue = new Vector3(0.4f, 0.4f, 1f);
            // Each star takes 0.1 s longer than the one before, so the endless back-and-forth
            // scaling drifts out of step.
            turn.Duration = 0.45f + 0.1f * k;
            turn.Loops = -1;
            turn.LoopType = LoopType.Yoyo;
        }
    }

    /// <summary>
    /// Offset of a reel's centre from the middle of the set. Dividing by 2f keeps the half step for
    /// even counts: four reels of width 100 give -150, -50, 50 and 150.
    /// </summary>
    private static float X(int i, int reels, float column) => (i - (reels - 1) / 2f) * column;

    private static string Number(int i) => i.ToString(CultureInfo.InvariantCulture);
}
