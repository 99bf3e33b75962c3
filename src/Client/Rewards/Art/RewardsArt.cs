using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.Rewards;

/// <summary>
/// The pictures of the reward screens, by sprite name (all begin "reward_"): the prize wheel of a number of slots,
/// its pointer, the scratch card and its cover, the gauge's fill at the last step, the stamp and the bonus box.
/// The same name always gives the same picture.
/// </summary>
public static class RewardsArt
{
    public const string Prefix = "reward_";
    public const string WheelPrefix = "reward_wheel_";
    public const string Pointer = "reward_pointer";
    public const string Card = "reward_card";
    public const string Scratch = "reward_scratch";
    public const string GaugeMax = "reward_gauge_max";
    public const string Stamp = "reward_stamp";
    public const string Box = "reward_box";
    public const string Slot = "reward_slot";

    private static readonly Color Gold = ArtColors.Hex(0xF5C542);
    private static readonly Color GoldLight = ArtColors.Hex(0xFFF1B0);
    private static readonly Color Ink = ArtColors.Hex(0x1B1030);

    private static readonly uint[] WheelColours = [0x8E3BD9, 0x2B8FD6, 0xD6364F, 0x22A66E, 0xE68A1F, 0x5A4BD1, 0xC23C9E, 0x1F9FA6];

    /// <summary>The wheel of that many slots.</summary>
    public static string Wheel(int slots) => WheelPrefix + slots.ToString(CultureInfo.InvariantCulture);

    /// <summary>Adds the pictures to the sprite lookup; once after the engine is reset.</summary>
    public static void Install() => Sprites.AddResolver(Resolve);

    public static Sprite? Resolve(string name) => ArtLibrary.SpriteOf(name, Draw, Prefix);

    /// <summary>The drawing of a name, or none.</summary>
    public static VectorDrawing? Draw(string name, out Vector4 border)
    {
        border = default;
        if (name.StartsWith(WheelPrefix, StringComparison.Ordinal))
        {
            return int.TryParse(name.AsSpan(WheelPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var slots) && slots is >= 2 and <= 24
                ? DrawWheel(slots)
                : null;
        }
        switch (name)
        {
            case Pointer: return DrawPointer();
            case Card: border = new Vector4(28f); return DrawCard();
            case Scratch: border = new Vector4(20f); return DrawScratch();
            case GaugeMax: border = new Vector4(8f); return new VectorDrawing(32, 32).RoundedRect(new Rect(1, 1, 30, 30), 10, Gold, GoldLight, 2f);
            case Stamp: return DrawStamp();
            case Box: return DrawBox();
            case Slot: border = new Vector4(22f); return new VectorDrawing(96, 96).RoundedRect(new Rect(3, 3, 90, 90), 18, ArtColors.Hex(0x2A1B4D), ArtColors.Hex(0xB996FF), 3f);
        }
        return null;
    }

    // Slot k's wedge is centred k steps counter-clockwise from the top, where the pointer stands (drawings are y down).
    private static VectorDrawing DrawWheel(int slots)
    {
        const int s = 512;
        var c = new Vector2(s / 2f, s / 2f);
        float r = 240f;
        var d = new VectorDrawing(s, s).Circle(c, 252f, GoldLight, Gold, 6f);
        float step = MathF.Tau / slots;
        for (int k = 0; k < slots; k++)
        {
            const int arc = 12;
            var points = new Vector2[arc + 2];
            points[0] = c;
            for (int i = 0; i <= arc; i++)
            {
                float a = k * step - step / 2f + step * i / arc;
                points[i + 1] = c + new Vector2(-MathF.Sin(a) * r, -MathF.Cos(a) * r);
            }
            var colour = ArtColors.Hex(WheelColours[k % WheelColours.Length]);
            d.Polygon(points, colour, ArtColors.Darker(colour, 0.35f), 2f);
        }
        return d.Circle(c, 46f, Gold, GoldLight, 4f).Circle(c, 20f, GoldLight);
    }

    private static VectorDrawing DrawPointer() =>
        new VectorDrawing(64, 80).Polygon([new(4, 4), new(60, 4), new(32, 76)], Gold, Ink, 3f).Circle(new(32, 18), 9, GoldLight);

    private static VectorDrawing DrawCard() =>
        new VectorDrawing(160, 100).RoundedRect(new Rect(3, 3, 154, 94), 16, ArtColors.Hex(0xFFE08A), ArtColors.Hex(0x9C6A12), 4f)
            .RoundedRect(new Rect(14, 14, 132, 72), 10, ArtColors.Hex(0xFFF6D6));

    private static VectorDrawing DrawScratch()
    {
        var d = new VectorDrawing(120, 80).RoundedRect(new Rect(2, 2, 116, 76), 12, ArtColors.Hex(0xB9BDC7), ArtColors.Hex(0x6E7380), 3f);
        for (int i = 0; i < 6; i++)
        {
            d.Line(new Vector2(10 + i * 18, 70), new Vector2(30 + i * 18, 10), 3f, ArtColors.Hex(0xDADDE4));
        }
        return d;
    }

    private static VectorDrawing DrawStamp() =>
        new VectorDrawing(128, 128).Circle(new(64, 64), 60, ArtColors.Hex(0xD6364F, 0.9f), ArtColors.Hex(0xFFB3BF), 5f).Circle(new(64, 64), 44, ArtColors.Hex(0xD6364F, 0f), ArtColors.Hex(0xFFE3E8), 3f);

    private static VectorDrawing DrawBox() =>
        new VectorDrawing(96, 96).RoundedRect(new Rect(10, 26, 76, 62), 8, ArtColors.Hex(0xE0338B), ArtColors.Hex(0xFFB3D9), 3f)
            .Rect(new Rect(42, 26, 12, 62), Gold).RoundedRect(new Rect(6, 14, 84, 20), 6, ArtColors.Hex(0xF05CA8), ArtColors.Hex(0xFFB3D9), 3f);
}
