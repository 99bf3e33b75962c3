using System.Collections.Frozen;
using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The roulette's pictures by the sprite names the wheels use: the number discs ("img_number_red", "_yellow",
/// "_green", "_blue") and the rings of two to six numbers ("img_roulette_{n}", and "img_roulette_{n}_result" for the
/// stopped look). A name it does not know is left to the other resolvers.
/// </summary>
public static class MiniGameArt
{
    private const int Size = 128;

    private static readonly FrozenDictionary<string, uint> s_discs = new Dictionary<string, uint>(StringComparer.Ordinal)
    {
        ["img_number_red"] = 0xD84343,
        ["img_number_yellow"] = 0xE8B923,
        ["img_number_green"] = 0x3FA34D,
        ["img_number_blue"] = 0x3A6FD8,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    public static void Install() => Sprites.AddResolver(Resolve);

    public static Sprite? Resolve(string name) => Draw(name) is { } drawing ? Sprite.FromDrawing(name, drawing, default) : null;

    public static VectorDrawing? Draw(string name)
    {
        if (s_discs.TryGetValue(name, out var rgb))
        {
            var c = new Vector2(Size / 2f, Size / 2f);
            return new VectorDrawing(Size, Size)
                .Circle(c, 60, ArtColors.Hex(rgb), ArtColors.Hex(0xFFFFFF, 0.8f), 3f)
                .Circle(c, 40, ArtColors.Hex(0x1B1530, 0.85f));
        }
        const string prefix = "img_roulette_";
        if (!name.StartsWith(prefix, StringComparison.Ordinal))
        {
            return null;
        }
        var rest = name[prefix.Length..];
        bool result = rest.EndsWith("_result", StringComparison.Ordinal);
        if (result)
        {
            rest = rest[..^"_result".Length];
        }
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count is < 2 or > 6)
        {
            return null;
        }
        return Ring(count, result);
    }

    private static VectorDrawing Ring(int count, bool result)
    {
        var c = new Vector2(Size / 2f, Size / 2f);
        var drawing = new VectorDrawing(Size, Size)
            .Circle(c, 62, ArtColors.Hex(result ? 0xFFD966u : 0x5B4A8Au), ArtColors.Hex(0xFFFFFF, 0.7f), 2f)
            .Circle(c, 40, ArtColors.Hex(0x000000, 0f), ArtColors.Hex(0xFFFFFF, 0.5f), 2f);
        for (int i = 0; i < count; i++)
        {
            // Spokes between the numbers, which stand at p * 360 / count degrees clockwise from the top: the drawing's
            // y runs down, so the top is -y.
            float angle = (i + 0.5f) * MathF.Tau / count;
            var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            drawing.Line(c + dir * 40f, c + dir * 62f, 2f, ArtColors.Hex(0xFFFFFF, 0.6f));
        }
        return drawing;
    }
}
