using System.Collections.Frozen;
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.Engine;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The shop's pictures by the sprite names its screens use: the price-type icons of the top bar ("img_top_coin",
/// "img_top_chip", "img_top_jem"), the safe's pictures by membership grade (a strongbox of the grade's colour) and
/// the passbook's (the coin it collects). A name it does not know is left to the other resolvers.
/// </summary>
public static class ShopArt
{
    private static readonly FrozenDictionary<string, string> s_aliases = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["img_top_coin"] = ArtNames.Coin,
        ["img_top_jem"] = ArtNames.Ruby,
        ["img_top_chip"] = ArtNames.Chip(1000),
        ["img_passbook_normal"] = ArtNames.Coin,
        ["img_passbook_gold"] = ArtNames.Coin,
        ["img_passbook_premium"] = ArtNames.Coin,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Adds the pictures to the sprite lookup; once after the engine is reset.</summary>
    public static void Install() => Sprites.AddResolver(Resolve);

    public static Sprite? Resolve(string name)
    {
        if (Safe(name) is { } safe)
        {
            return Sprite.FromDrawing(name, safe, default);
        }
        return s_aliases.TryGetValue(name, out var drawn) && ArtLibrary.Draw(drawn) is { } drawing ? Sprite.FromDrawing(name, drawing, default) : null;
    }

    /// <summary>
    /// The safe's picture by grade ("img_safe", "img_safe_gold", "img_safe_premium"): a strongbox with its dial and
    /// handle, steel for a player without a membership, gold or violet for the two grades; none for another name.
    /// </summary>
    public static VectorDrawing? Safe(string name)
    {
        (uint body, uint edge, uint door) = name switch
        {
            "img_safe" => (0x6B7686u, 0x39414Du, 0x8C97A8u),
            "img_safe_gold" => (0xC9962Cu, 0x7A5510u, 0xE9BE55u),
            "img_safe_premium" => (0x7B4FC9u, 0x3F2275u, 0xA27BE6u),
            _ => (0u, 0u, 0u),
        };
        if (body == 0)
        {
            return null;
        }
        const int size = 64;
        var dial = new Vector2(29, 30);
        return new VectorDrawing(size, size)
            .RoundedRect(new Rect(6, 56, 10, 6), 2, ArtColors.Hex(edge))
            .RoundedRect(new Rect(48, 56, 10, 6), 2, ArtColors.Hex(edge))
            .RoundedRect(new Rect(4, 4, 56, 54), 7, ArtColors.Hex(body), ArtColors.Hex(edge), 2.5f)
            .RoundedRect(new Rect(10, 10, 44, 42), 5, ArtColors.Hex(door), ArtColors.Hex(edge), 2f)
            .Circle(dial, 11, ArtColors.Hex(0xE8ECF2), ArtColors.Hex(edge), 2f)
            .Line(dial, dial + new Vector2(0, -8), 2.5f, ArtColors.Hex(edge))
            .Circle(dial, 3, ArtColors.Hex(edge))
            .RoundedRect(new Rect(45, 22, 5, 18), 2, ArtColors.Hex(edge));
    }
}
