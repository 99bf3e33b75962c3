using System.Collections.Frozen;
using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Core.Art;

namespace Cardlume.CardLobby;

/// <summary>
/// The card lobby's generated pictures, by sprite name (all begin "cardlobby_"): the felts of the channel
/// buttons per game and the tables' lounge buttons' backgrounds (in the colours the tables' definitions give), the
/// card's own lounge backgrounds, the selection marker and glow, the jackpot mark, the lock
/// cover, the side sparks, and the lounge tab row's atlas (tab backgrounds and game icons). The same name always
/// gives the same picture; a name it does not know is left to the other resolvers.
/// </summary>
public static partial class CardLobbyArt
{
    public const string Prefix = "cardlobby_";

    public const string Marker = "cardlobby_marker";
    public const string Glow = "cardlobby_glow";
    public const string Jackpot = "cardlobby_jackpot";
    public const string LockCover = "cardlobby_lock_cover";
    public const string Spark = "cardlobby_spark";
    public const string Header = "cardlobby_header";
    public const string Row = "cardlobby_row";
    public const string RowHead = "cardlobby_row_head";
    public const string SeedOn = "cardlobby_seed_on";
    public const string SeedOff = "cardlobby_seed_off";
    public const string SeedLocked = "cardlobby_seed_locked";
    public const string Outline = "cardlobby_outline";

    /// <summary>The atlas of the lounge tab row: its sprite names follow this prefix.</summary>
    public const string LoungeAtlas = UILoungeButtonGroup.LoungeAtlas;

    /// <summary>The felt of a game's channel button, by the felt's name in its table's definition.</summary>
    public static string Felt(string game) => Prefix + "felt_" + game;

    /// <summary>A lounge entry's background, by its child name ("pink", ..., "bg_baccarat_super6").</summary>
    public static string LoungeBack(string name) => Prefix + "lounge_bg_" + name;

    private static readonly Color Gold = ArtColors.Hex(0xF5C542);
    private static readonly Color GoldLight = ArtColors.Hex(0xFFF1B0);
    private static readonly Color GoldDark = ArtColors.Hex(0x9C6A12);
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

    private static readonly Vector4 CardBorder = new(30f);
    private static readonly Vector4 MediumBorder = new(24f);
    private static readonly Vector4 SmallBorder = new(14f);

    private static readonly FrozenDictionary<string, (uint Top, uint Bottom, int Suit)> LoungeBacks = new Dictionary<string, (uint Top, uint Bottom, int Suit)>(StringComparer.Ordinal)
    {
        ["pink"] = (0xE0558F, 0x5A1232, 2),
        ["green"] = (0x3DBA6A, 0x0E3D20, 1),
        ["red"] = (0xD93636, 0x4A0A0A, 2),
        ["orange"] = (0xF08A24, 0x5A2A04, 3),
        ["yello"] = (0xF2B81C, 0x6A4304, 0),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Adds the pictures to the sprite lookup; once after the engine is reset.</summary>
    public static void Install() => Sprites.AddResolver(Resolve);

    public static Sprite? Resolve(string name) => ArtLibrary.SpriteOf(name, Draw, Prefix);

    /// <summary>The drawing of a name, or none.</summary>
    public static VectorDrawing? Draw(string name, out Vector4 border)
    {
        border = default;
        switch (name)
        {
            case Marker: border = MediumBorder; return DrawMarker();
            case Glow: border = CardBorder; return DrawGlow();
            case Jackpot: return DrawJackpot();
            case LockCover: border = CardBorder; return new VectorDrawing(96, 96).RoundedRect(new Rect(0, 0, 96, 96), 28, ArtColors.Hex(0x05030C, 0.62f));
            case Spark: return new VectorDrawing(32, 32).Circle(new Vector2(16, 16), 15, GoldLight.WithAlpha(0.8f)).Circle(new Vector2(16, 16), 7, Color.White);
            case Header: border = new Vector4(24f, 12f, 24f, 12f); return DrawHeader();
            case Row: border = MediumBorder; return DrawRow(false);
            case RowHead: border = MediumBorder; return DrawRow(true);
            case SeedOn: border = SmallBorder; return DrawSeed(ArtColors.Hex(0x3A1C62), Gold);
            case SeedOff: border = SmallBorder; return DrawSeed(ArtColors.Hex(0x1E1640, 0.9f), ArtColors.Hex(0x6A5596));
            case SeedLocked: border = SmallBorder; return DrawSeed(ArtColors.Hex(0x141020, 0.9f), ArtColors.Hex(0x3A3450));
            case Outline: border = MediumBorder; return new VectorDrawing(96, 96).RoundedRect(new Rect(2, 2, 92, 92), 22, Clear, GoldLight, 4f);
        }
        if (name.StartsWith(Prefix + "felt_", StringComparison.Ordinal)
            && CardTables.Felt(name[(Prefix.Length + 5)..]) is { } felt)
        {
            border = CardBorder;
            return DrawCard(felt.Top, felt.Bottom, felt.Suit);
        }
        if (name.StartsWith(Prefix + "lounge_bg_", StringComparison.Ordinal))
        {
            var back = name[(Prefix.Length + 10)..];
            if (LoungeBacks.TryGetValue(back, out var own))
            {
                border = CardBorder;
                return DrawCard(own.Top, own.Bottom, own.Suit);
            }
            if (CardTables.Felt(back) is { } table)
            {
                border = CardBorder;
                return DrawCard(table.Top, table.Bottom, table.Suit);
            }
        }
        return name.StartsWith(LoungeAtlas, StringComparison.Ordinal) ? DrawLoungeAtlas(name[LoungeAtlas.Length..], out border) : null;
    }

    // A rounded felt card with a gold rim, a sheen at the top and a large faint suit pip (none for 0).
    private static VectorDrawing DrawCard(uint top, uint bottom, int suit)
    {
        const int w = 120, h = 180;
        var d = new VectorDrawing(w, h)
            .RoundedRect(new Rect(0, 0, w, h), 30, GoldDark)
            .RoundedRect(new Rect(3, 3, w - 6, h - 6), 27, Gold);
        // The gradient runs between the rounded ends, which take the end colours.
        d.RoundedRect(new Rect(7, 7, w - 14, 60), 24, ArtColors.Hex(top));
        d.RoundedRect(new Rect(7, h - 67, w - 14, 60), 24, ArtColors.Hex(bottom));
        d.VerticalGradient(new Rect(7, 37, w - 14, h - 74), ArtColors.Hex(top), ArtColors.Hex(bottom));
        d.RoundedRect(new Rect(14, 12, w - 28, 30), 14, ArtColors.Hex(0xFFFFFF, 0.10f));
        if (suit > 0)
        {
            ArtShapes.Pip(d, suit, new Vector2(w / 2f, h * 0.56f), 70, ArtColors.Hex(0xFFFFFF, 0.10f));
        }
        return d;
    }

    private static VectorDrawing DrawGlow()
    {
        const int w = 120, h = 180;
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(1, 1, w - 2, h - 2), 30, Clear, GoldLight.WithAlpha(0.55f), 3f)
            .RoundedRect(new Rect(5, 5, w - 10, h - 10), 26, Clear, Gold.WithAlpha(0.35f), 2f);
    }

    private static VectorDrawing DrawMarker()
    {
        const int w = 96, h = 64;
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(0, 0, w, h), 30, ArtColors.Hex(0xE0338B, 0.30f))
            .RoundedRect(new Rect(4, 4, w - 8, h - 8), 26, Clear, Gold, 3f);
    }

    private static VectorDrawing DrawJackpot()
    {
        const int w = 72, h = 36;
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(0, 0, w, h), 18, ArtColors.Hex(0xB8860B), GoldLight, 2f)
            .Text(new Rect(0, 2, w, h - 4), "JP", 22, ArtColors.Hex(0x2A1400), bold: true);
    }

    private static VectorDrawing DrawHeader()
    {
        const int w = 128, h = 96;
        return new VectorDrawing(w, h)
            .VerticalGradient(new Rect(0, 0, w, h - 6), ArtColors.Hex(0x321A5E), ArtColors.Hex(0x140C2E))
            .Rect(new Rect(0, h - 6, w, 3), Gold)
            .Rect(new Rect(0, h - 3, w, 3), GoldDark.WithAlpha(0.8f));
    }

    private static VectorDrawing DrawRow(bool head)
    {
        const int w = 96, h = 64;
        return head
            ? new VectorDrawing(w, h).RoundedRect(new Rect(0, 0, w, h), 20, ArtColors.Hex(0x3A1C62, 0.95f), Gold.WithAlpha(0.8f), 2f)
            : new VectorDrawing(w, h).RoundedRect(new Rect(0, 0, w, h), 20, ArtColors.Hex(0x1A1236, 0.92f), ArtColors.Hex(0x5B4A8A, 0.8f), 2f);
    }

    private static VectorDrawing DrawSeed(Color fill, Color edge)
    {
        const int w = 64, h = 48;
        return new VectorDrawing(w, h).RoundedRect(new Rect(1, 1, w - 2, h - 2), 14, fill, edge, 2f);
    }
}
