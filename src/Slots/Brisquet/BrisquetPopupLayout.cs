/*
 * Lays out the intro popup and the pay-table pages, while PopPaylineBrisquet runs the popup
 * afterwards. IntroPopup returns an inactive node whose callback, BuildLines, turns each row
 * pattern in PayLines into a coloured line with a badge and then adds the end flash. The two
 * classes are tied by node names: PopPaylineBrisquet looks up "1" to "9" and "EndFx" under the
 * popup. PayTablePages is independent of this and is handed to the pay-table popup as a method
 * that makes its pages.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Brisquet;

/// <summary>Brisquet's intro popup (the nine pay lines drawn over the reels, "1" to "9", and its end effect) and the pages of its pay table.</summary>
public static class BrisquetPopupLayout
{
    /// <summary>The rows (0 = top) of each pay line on the three reels, as the server pays them.</summary>
    public static readonly int[][] PayLines =
        [[1, 1, 1], [0, 0, 0], [2, 2, 2], [0, 1, 2], [2, 1, 0], [0, 1, 0], [2, 1, 2], [1, 0, 1], [1, 2, 1]];

    /// <summary>
    /// Matched to PayLines by index, so both arrays must grow together or BuildLines throws.
    /// PopPaylineBrisquet.LineCount must follow as well, or the popup would neither hide nor time
    /// the added line.
    /// </summary>
    private static readonly Color[] LineColors =
    {
        SlotThemeArt.Hex(0xFFD34D), SlotThemeArt.Hex(0xFF5D5D), SlotThemeArt.Hex(0x5DC8FF), SlotThemeArt.Hex(0x7DFF6A), SlotThemeArt.Hex(0xFF8DF3),
        SlotThemeArt.Hex(0xFFA33D), SlotThemeArt.Hex(0xB58CFF), SlotThemeArt.Hex(0x4DFFD8), SlotThemeArt.Hex(0xFFFFFF),
    };

    /// <summary>The popup over the reels: placed and scaled as the machine group <paramref name="position"/>, <paramref name="scale"/>.</summary>
    public static UiNode IntroPopup(SlotClientData data, Vector2 position, float scale)
    {
        ArgumentNullException.ThrowIfNull(data);
        var window = SlotReelSetLayout.WindowSize(data, Consts_Brisquet.REEL_COUNT);
        // The popup stretches over its own parent and is not a child of the machine group, so the
        // group's position and scale have to be passed down to each drawn part. It stays inactive
        // until PopPaylineBrisquet.OpenPop switches it on.
        return Ui.Node(PopPaylineBrisquet.PopupName).Stretch().NoRaycast()
            .Do(node => BuildLines(node, data, window, position, scale))
            .With<PopPaylineBrisquet>()
            .Active(false);
    }

    private static void BuildLines(Node popup, SlotClientData data, Vector2 window, Vector2 position, float scale)
    {
        float column = SlotReelSetLayout.ColumnWidth(data);
        float h = data.itemHeight;
        // The lines are children of the popup (named "1" to "9"), each placed like the machine group.
        for (int i = 0; i < PayLines.Length; i++)
        {
            var line = new Node((i + 1).ToString(CultureInfo.InvariantCulture), popup);
            line.Rect.AnchoredPosition = position;
            line.LocalScale = new Vector3(scale, scale, 1f);
            var renderer = line.AddComponent<UiLineRenderer>();
            renderer.Thickness = 8f;
            renderer.Mode = LineMode.Joined;
            renderer.Color = LineColors[i];
            renderer.RaycastTarget = false;
            // Two points more than there are reels: the outer ones carry the line level past both
            // sides of the window. With item height h, the pattern 0, 1, 2 gives the heights h, h,
            // 0, -h, -h.
            var points = new Vector2[PayLines[i].Length + 2];
            float edge = window.X / 2f + 26f;
            points[0] = new Vector2(-edge, Row(PayLines[i][0], h));
            for (int reel = 0; reel < PayLines[i].Length; reel++)
            {
                // Subtracting 1 centres exactly three reels, at -column, 0 and +column.
                points[reel + 1] = new Vector2((reel - 1) * column, Row(PayLines[i][reel], h));
            }
            points[^1] = new Vector2(edge, Row(PayLines[i][^1], h));
            renderer.SetPoints(points);
            var badge = new Node("badge", line).AddComponent<Image>();
            badge.SpriteName = BrisquetArt.Line;
            badge.RaycastTarget = false;
            badge.Color = LineColors[i];
            badge.Node.Rect.SizeDelta = new Vector2(44f, 44f);
            // The badge sits 18 units beyond the line's left end, level with the row of its first
            // stop.
            badge.Node.LocalPosition = new Vector3(-edge - 18f, Row(PayLines[i][0], h), 0f);
        }
        var end = new Node("EndFx", popup);
        end.Rect.AnchoredPosition = position;
        end.LocalScale = new Vector3(scale, scale, 1f);
        var flash = end.AddComponent<Image>();
        flash.SpriteName = BrisquetArt.FrameLight;
        flash.Type = ImageType.Sliced;
        flash.RaycastTarget = false;
        // Reaches BezelBand + 12 beyond the window on each side, the same size as the frame lights
        // in BrisquetReelLayout.
        end.Rect.SizeDelta = window + new Vector2(2f * SlotReelSetLayout.BezelBand + 24f, 2f * SlotReelSetLayout.BezelBand + 24f);
        var fade = end.AddComponent<TweenAnimation>();
        fade.Kind = TweenAnimationKind.Fade;
        fade.EndValue = new Vector3(0f, 0f, 0f);
        // Fits inside the 1 s that PopPaylineBrisquet leaves between showing EndFx and closing, on
        // both the early and the normal close.
        fade.Duration = 0.9f;
    }

    // The window's local origin is its centre; rows are one item height apart, row 0 on top.
    private static float Row(int row, float h) => (1 - row) * h;

    public static IReadOnlyList<UiNode> PayTablePages()
    {
        (int Id, string Pay)[] pays = { (1, "3x  31"), (2, "3x  16"), (3, "3x  8"), (4, "3x  4"), (5, "3x  2") };
        // The pay texts are fixed strings, not read from the client data, so a change of payouts
        // must be repeated in them.
        var paysPage = SlotThemePopupLayout.PaysPage(Consts_Brisquet.MachineId, pays, LocalizingManagerSlot.Get("slotmachine_brisquet_pays_note"), 900f, 28f);
        var wilds = new List<UiNode>();
        int[] ids = { Consts_Brisquet.SYMBOL_WILD_2X, Consts_Brisquet.SYMBOL_WILD_3X, Consts_Brisquet.SYMBOL_WILD_4X, Consts_Brisquet.SYMBOL_WILD_5X };
        for (int i = 0; i < ids.Length; i++)
        {
            // Four pictures 200 apart land at -300, -100, 100 and 300, centred on the page;
            // another id would need a new start offset.
            wilds.Add(Ui.Image("wild_" + ids[i].ToString(CultureInfo.InvariantCulture), ArtNames.Slot(Consts_Brisquet.MachineId, ids[i]))
                .Pos(-300f + i * 200f, 100f).Size(120f, 120f).NoRaycast());
        }
        wilds.Add(Ui.Text("wildText", LocalizingManagerSlot.Get("slotmachine_brisquet_feature_wild"), 26f)
            .Pos(0f, -60f).Size(900f, 120f));
        return new[]
        {
            paysPage,
            Ui.Node("page_wilds").Stretch().Children(wilds.ToArray()),
        };
    }
}
