using System.Collections.Frozen;
using Cardlume.Core.Art;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The shop's pictures by the sprite names its screens use: the price-type icons of the top bar ("img_top_coin",
/// "img_top_chip", "img_top_jem") and the safe's and passbook's pictures by membership grade, drawn from the
/// client's own icons. A name it does not know is left to the other resolvers.
/// </summary>
public static class ShopArt
{
    private static readonly FrozenDictionary<string, string> s_aliases = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["img_top_coin"] = ArtNames.Coin,
        ["img_top_jem"] = ArtNames.Ruby,
        ["img_top_chip"] = ArtNames.Chip(1000),
        ["img_safe"] = ArtNames.Chip(1000),
        ["img_safe_gold"] = ArtNames.Chip(5000),
        ["img_safe_premium"] = ArtNames.Chip(10000),
        ["img_passbook_normal"] = ArtNames.Coin,
        ["img_passbook_gold"] = ArtNames.Coin,
        ["img_passbook_premium"] = ArtNames.Coin,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Adds the pictures to the sprite lookup; once after the engine is reset.</summary>
    public static void Install() => Sprites.AddResolver(Resolve);

    public static Sprite? Resolve(string name) =>
        s_aliases.TryGetValue(name, out var drawn) && ArtLibrary.Draw(drawn) is { } drawing ? Sprite.FromDrawing(name, drawing, default) : null;
}
