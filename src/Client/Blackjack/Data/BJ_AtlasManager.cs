using System.Globalization;
using Cardlume.Core.Art;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The table's sprites by set and name, as the views ask for them: cards by their code's member name ("S10",
/// "CA", "back", "Cut"), chips by "img_baccarat_0" and the chip number, avatars by avatar id, table and interface
/// pieces by their own names. No picture ships: each name maps to a drawing of the art library or of the
/// table's own art, looked up once and kept.
/// </summary>
public sealed class BJ_AtlasManager : Component
{
    /// <summary>The chip sprite name without its number.</summary>
    public const string ChipSpritePrefix = "img_baccarat_0";

    private static readonly SessionValue<BJ_AtlasManager?> s_instanceSession = new();

    private static BJ_AtlasManager? s_instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    private readonly Dictionary<string, string> _cardNames = new(StringComparer.Ordinal);

    public static BJ_AtlasManager GetInstance()
    {
        if (s_instance.IsLive())
        {
            return s_instance!;
        }
        var node = new Node("[BJ_AtlasManager]");
        ClientSession.Keep(node);
        return node.AddComponent<BJ_AtlasManager>();
    }

    /// <summary>The sprite of that name in the set of that type.</summary>
    public Sprite GetSprite(BJ_AtlasType type, string name) => Sprites.Get(GetSpriteName(type, name));

    /// <summary>The art name that stands for a sprite of a set.</summary>
    public string GetSpriteName(BJ_AtlasType type, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return type switch
        {
            BJ_AtlasType.CARD => CardName(name),
            BJ_AtlasType.CHIP => ChipName(name),
            BJ_AtlasType.AVATAR => ArtNames.Avatar(string.IsNullOrEmpty(name) ? "?" : name),
            _ => name,
        };
    }

    protected override void OnWake() => s_instance = this;

    private string CardName(string name)
    {
        if (_cardNames.TryGetValue(name, out var art))
        {
            return art;
        }
        art = name switch
        {
            "back" => ArtNames.Card((int)CardType.Back),
            _ when Enum.TryParse<CardType>(name, out var code) && Enum.IsDefined(code) => ArtNames.Card((int)code),
            _ => name,
        };
        _cardNames[name] = art;
        return art;
    }

    // A chip number counts from 1; the one past the last value is the all-in chip.
    private static string ChipName(string name)
    {
        if (!name.StartsWith(ChipSpritePrefix, StringComparison.Ordinal)
            || !int.TryParse(name.AsSpan(ChipSpritePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int number))
        {
            return name;
        }
        var bets = BJ_GameData.GetInstance().list_bet;
        if (number >= 1 && number <= bets.Count)
        {
            return ArtNames.Chip(bets[number - 1]);
        }
        return BlackjackArt.ChipMax;
    }
}
