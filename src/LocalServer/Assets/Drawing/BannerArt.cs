/*
 * Draws banner motifs as flat shapes straight onto the caller's canvas. Draw compares the file
 * name with the known picture names and falls back to the support motif for other names. Measures
 * are fractions of the canvas size, so a motif scales with it. Shapes are painted from back to
 * front, which makes the order of calls within a case part of the picture. Hand and Star work out
 * outlines for the clock and the stars; encoding the result is left to the caller.
 */
using System.Numerics;

namespace Cardlume.LocalServer.Assets.Drawing;

/// <summary>
/// The art of each lobby banner page, over the page's wash in its upper part: a clock over a pile of coins for the
/// time bonus, a mission board of ticked rows under a star for the missions, a headset beside a speech bubble for
/// the support page, three reels of sevens for the picture notice of the slots, an arrow for the level-up package,
/// a calendar page for the ten-day package, chips and a ruby for the saved offers, a medal for the memberships.
/// </summary>
public static class BannerArt
{
    private static readonly (byte, byte, byte) Gold = (242, 198, 65);
    private static readonly (byte, byte, byte) GoldDark = (150, 100, 20);
    private static readonly (byte, byte, byte) White = (255, 255, 255);
    private static readonly (byte, byte, byte) Ink = (40, 30, 60);

    /// <summary>
    /// Changes the canvas in place and keeps what was painted before around the motif. A null
    /// canvas throws; a null font just leaves out the lettering, as PixelCanvas.Text returns early.
    /// </summary>
    public static void Draw(PixelCanvas canvas, string file, OutlineFont? font)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        float w = canvas.Width, h = canvas.Height;
        // The centre lies above the middle, at 36% of the height, and r follows the width: a
        // canvas of 200 by 300 gives c = (100, 108) and r = 60.
        var c = new Vector2(w / 2f, h * 0.36f);
        float r = w * 0.3f;
        switch (file)
        {
            case LobbyPictures.BannerTimeBonus:
                // The coins run from 0.9 r left of the centre to 0.9 r right of it in steps of 0.3
                // r. Each is 0.52 r wide, so neighbours overlap, and the odd ones sit 0.12 r
                // higher to make the pile uneven.
                for (int i = 0; i < 7; i++)
                {
                    var coin = new Vector2(c.X - r * 0.9f + i * r * 0.3f, c.Y + r * 0.95f - (i % 2) * r * 0.12f);
                    canvas.Polygon(PixelCanvas.Ellipse(coin, r * 0.26f, r * 0.12f), GoldDark);
                    // The gold face is shifted up by 0.05 r, which leaves the dark ellipse below
                    // it showing as the coin's edge.
                    canvas.Polygon(PixelCanvas.Ellipse(coin - new Vector2(0, r * 0.05f), r * 0.26f, r * 0.12f), Gold);
                }
                // The clock comes after the coins so that it covers their upper parts; the
                // shrinking circles then leave a dark rim, a gold ring and a white face.
                canvas.Circle(c, r * 1.04f, GoldDark);
                canvas.Circle(c, r, Gold);
                canvas.Circle(c, r * 0.84f, White);
                for (int i = 0; i < 12; i++)
                {
                    float a = i * MathF.Tau / 12f;
                    canvas.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.72f, r * 0.05f, Ink);
                }
                // With y pointing down, -90 degrees points up and +30 degrees points a third of
                // the way from right to down, so the hands show four o'clock.
                Hand(canvas, c, -MathF.PI / 2f, r * 0.6f, r * 0.07f, Ink);
                Hand(canvas, c, MathF.PI / 6f, r * 0.45f, r * 0.09f, Ink);
                canvas.Circle(c, r * 0.09f, (200, 40, 60));
                break;
            case LobbyPictures.BannerMission:
                canvas.Rect(c.X - r * 0.85f, c.Y - r * 0.9f, r * 1.7f, r * 2.0f, (120, 70, 30));
                canvas.Rect(c.X - r * 0.75f, c.Y - r * 0.8f, r * 1.5f, r * 1.8f, (250, 244, 228));
                // The three rows lie at -0.4 r, +0.1 r and +0.6 r from the centre, inside the
                // sheet that ends at +1.0 r.
                for (int row = 0; row < 3; row++)
                {
                    float y = c.Y - r * 0.4f + row * r * 0.5f;
                    canvas.Rect(c.X - r * 0.6f, y - r * 0.14f, r * 0.28f, r * 0.28f, (60, 160, 90));
                    // The six points go once around the tick: along the upper edge from left to
                    // right, then back along the lower edge.
                    canvas.Polygon([new(c.X - r * 0.55f, y), new(c.X - r * 0.5f, y - r * 0.05f), new(c.X - r * 0.44f, y + r * 0.03f),
                        new(c.X - r * 0.36f, y - r * 0.13f), new(c.X - r * 0.31f, y - r * 0.08f), new(c.X - r * 0.44f, y + r * 0.13f)], White);
                    canvas.Rect(c.X - r * 0.2f, y - r * 0.06f, r * 0.75f, r * 0.12f, (160, 150, 140));
                }
                // Painted last, so the star lies over the board's top right corner.
                canvas.Polygon(Star(new Vector2(c.X + r * 0.75f, c.Y - r * 0.85f), r * 0.42f, r * 0.18f), Gold);
                break;
            case Content.PackageEvents.LevelUpPicture:
                // The tip and foot follow the height, the shoulders follow r. The tip stays above
                // the shoulders as long as the width is under ten times the height (0.36 h - 0.03
                // w > 0.06 h).
                canvas.Polygon([new(c.X, h * 0.06f), new(c.X + r * 0.9f, c.Y - r * 0.1f), new(c.X + r * 0.4f, c.Y - r * 0.1f), new(c.X + r * 0.4f, h * 0.62f),
                    new(c.X - r * 0.4f, h * 0.62f), new(c.X - r * 0.4f, c.Y - r * 0.1f), new(c.X - r * 0.9f, c.Y - r * 0.1f)], Gold);
                canvas.Text(font, "LV", r * 0.5f, c.X, h * 0.52f, GoldDark);
                break;
            case Content.PackageEvents.TenDaysPicture:
                canvas.Rect(c.X - r * 0.9f, h * 0.08f, r * 1.8f, h * 0.54f, White);
                // The red strip goes over the top 0.12 h of the white page, so it has to follow
                // it.
                canvas.Rect(c.X - r * 0.9f, h * 0.08f, r * 1.8f, h * 0.12f, (200, 40, 60));
                canvas.Text(font, "10", h * 0.34f, c.X, h * 0.56f, Ink);
                break;
            case Content.SavedOffers.MadePicture1 or Content.SavedOffers.MadePicture2:
                // Chips are stacked from the bottom up, from 0.52 h to 0.31 h, so that each new
                // one covers the back of the one beneath.
                for (int i = 0; i < 4; i++)
                {
                    var chip = new Vector2(c.X - r * 0.4f, h * 0.52f - i * h * 0.07f);
                    canvas.Polygon(PixelCanvas.Ellipse(chip, r * 0.5f, h * 0.06f), (150, 20, 40));
                    canvas.Polygon(PixelCanvas.Ellipse(chip - new Vector2(0, h * 0.015f), r * 0.5f, h * 0.06f), (220, 50, 70));
                }
                canvas.Polygon([new(c.X + r * 0.55f, h * 0.14f), new(c.X + r * 0.95f, h * 0.26f), new(c.X + r * 0.55f, h * 0.6f), new(c.X + r * 0.15f, h * 0.26f)], (230, 40, 110));
                break;
            case Content.ProductInfos.GoldMembershipPicture or Content.ProductInfos.PremiumMembershipPicture:
                canvas.Circle(new Vector2(c.X, h * 0.36f), h * 0.26f, GoldDark);
                // The inner disc is 0.03 h smaller than the dark one, which leaves the rim; the
                // two memberships differ in this colour alone.
                canvas.Circle(new Vector2(c.X, h * 0.36f), h * 0.23f, file == Content.ProductInfos.GoldMembershipPicture ? Gold : ((byte, byte, byte))(170, 120, 240));
                canvas.Polygon(Star(new Vector2(c.X, h * 0.36f), h * 0.16f, h * 0.07f), White);
                break;
            case LobbyPictures.NoticeSlots:
                for (int reel = -1; reel <= 1; reel++)
                {
                    // Reels are 0.36 h apart and 0.32 h wide, leaving gaps of 0.04 h. The row
                    // spans 1.04 h, so the canvas must be at least that wide to show it whole.
                    float x = c.X + reel * h * 0.36f;
                    canvas.Rect(x - h * 0.16f, h * 0.08f, h * 0.32f, h * 0.5f, GoldDark);
                    canvas.Rect(x - h * 0.14f, h * 0.1f, h * 0.28f, h * 0.46f, White);
                    canvas.Text(font, "7", h * 0.42f, x, h * 0.49f, (210, 30, 50));
                }
                break;
            default:
                // The bubble and its tail are two overlapping white shapes that read as one
                // outline.
                canvas.Polygon(PixelCanvas.Ellipse(c + new Vector2(r * 0.35f, -r * 0.45f), r * 0.6f, r * 0.42f), White);
                canvas.Polygon([c + new Vector2(r * 0.05f, -r * 0.15f), c + new Vector2(r * 0.35f, -r * 0.1f), c + new Vector2(-r * 0.1f, r * 0.1f)], White);
                canvas.Circle(c + new Vector2(r * 0.35f, -r * 0.62f), r * 0.12f, (70, 90, 200));
                canvas.Circle(c + new Vector2(r * 0.35f, -r * 0.3f), r * 0.07f, (70, 90, 200));
                // The face drawn next covers all but a band 0.12 r wide, and that band becomes the
                // headset's bow.
                canvas.Circle(c + new Vector2(-r * 0.2f, r * 0.45f), r * 0.62f, (40, 40, 70));
                canvas.Circle(c + new Vector2(-r * 0.2f, r * 0.45f), r * 0.5f, (255, 220, 190));
                // The ear pads are centred at -0.81 r and +0.41 r, equally far from the head's
                // centre at -0.2 r; moving the head means moving both.
                canvas.Rect(c.X - r * 0.95f, c.Y + r * 0.3f, r * 0.28f, r * 0.5f, (40, 40, 70));
                canvas.Rect(c.X + r * 0.27f, c.Y + r * 0.3f, r * 0.28f, r * 0.5f, (40, 40, 70));
                canvas.Circle(c + new Vector2(-r * 0.38f, r * 0.42f), r * 0.06f, Ink);
                canvas.Circle(c + new Vector2(-r * 0.02f, r * 0.42f), r * 0.06f, Ink);
                canvas.Polygon(PixelCanvas.Ellipse(c + new Vector2(-r * 0.2f, r * 0.66f), r * 0.16f, r * 0.07f), (200, 60, 80));
                break;
        }
    }

    /// <summary>
    /// A hand is a rectangle that starts at the centre and runs out by its length, with half the
    /// width on either side. The angle is in radians and grows clockwise on screen.
    /// </summary>
    private static void Hand(PixelCanvas canvas, Vector2 centre, float angle, float length, float width, (byte, byte, byte) colour)
    {
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // Turning the direction by 90 degrees gives the sideways vector without further
        // trigonometry.
        var across = new Vector2(-along.Y, along.X) * (width / 2f);
        canvas.Polygon([centre - across, centre + along * length - across, centre + along * length + across, centre + across], colour);
    }

    /// <summary>
    /// Ten points, 36 degrees apart, alternate between the outer and inner radius; starting at -90
    /// degrees puts the first tip at the top.
    /// </summary>
    private static Vector2[] Star(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 5f, radius = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }
}
