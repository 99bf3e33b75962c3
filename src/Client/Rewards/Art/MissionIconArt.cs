using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Rewards;

/// <summary>
/// The game icons of the quest and mission rows, made in code and registered at their content addresses
/// ("Ingame_Mission_" and the name the row's table gives), so they load only while the content that gates them is
/// installed: any slot machine ("All") a slot machine, the lobby's own quests a checklist ("mission"), the inbox an
/// envelope and the friends two players; a card table's missions the picture its definition draws under its icon's
/// name (<see cref="CardTableOverlay.MissionPicture"/>); a machine's own mission its slot machine in the machine's
/// colour with its initial. The same name always gives the same picture.
/// </summary>
public static class MissionIconArt
{
    public const string AnySlot = "All";
    public const string Lobby = "mission";
    public const string Inbox = "inbox";
    public const string Friends = "friends";

    /// <summary>The names of the lobby's own icons.</summary>
    public static readonly IReadOnlyList<string> LobbyNames = [AnySlot, Lobby, Inbox, Friends];

    public const int Size = MissionIconTile.Size;

    /// <summary>The names of the icons that are not a machine's own: the lobby's, then the card tables' of the build that draw one.</summary>
    public static IReadOnlyList<string> GameNames() =>
        [.. LobbyNames, .. CardTables.All.Select(static table => table.Overlay).Where(static overlay => overlay?.MissionPicture is not null)
            .Select(static overlay => overlay!.MissionIcon).OfType<string>()];

    // The lobby's golds, so the icons' trim matches the lobby's art.
    private static readonly Color Gold = Widgets.LobbyArt.Gold;
    private static readonly Color GoldDark = Widgets.LobbyArt.GoldDark;
    private static readonly Color Ink = MissionIconTile.Ink;
    private static readonly Color Paper = MissionIconTile.Paper;
    private static readonly Color Red = MissionIconTile.Red;

    /// <summary>Registers the icons of the games and lobby features at their addresses; once after the engine is reset.</summary>
    public static void Install()
    {
        foreach (var name in GameNames())
        {
            Register(name);
        }
    }

    /// <summary>The content address of an icon, its picture registered there first (a machine's own icon is registered when first asked for).</summary>
    public static string Address(string name)
    {
        var address = SceneMission.GetFile(name);
        if (name.Length > 0)
        {
            Register(name);
        }
        return address;
    }

    // The picture keeps the name of the file it stands for ("Ingame_Mission_inbox"), as a downloaded one would: the
    // quest tutorial finds the inbox quest's row by its icon's name.
    private static void Register(string name) => ContentCatalog.RegisterAsset(SceneMission.GetFile(name), _ => Picture(name));

    /// <summary>The icon's picture, named as the file it stands for.</summary>
    public static Texture Picture(string name) =>
        new(Path.GetFileNameWithoutExtension(SceneMission.GetFile(name)), Draw(name));

    /// <summary>The picture of an icon name; a name that is no lobby feature nor a card table's icon is a machine's id.</summary>
    public static VectorDrawing Draw(string name) => name switch
    {
        AnySlot => DrawSlotMachine(ArtColors.Hex(0xC8283F), "7"),
        Lobby => DrawChecklist(),
        Inbox => DrawEnvelope(),
        Friends => DrawFriends(),
        _ => TablePicture(name)?.Invoke() ?? DrawSlotMachine(SlotTileArt.ThemeColor(name), Initial(name)),
    };

    // The drawing of a card table's mission icon of that name; none when no table of the build draws one.
    private static Func<VectorDrawing>? TablePicture(string name) =>
        CardTables.All.Select(static table => table.Overlay).FirstOrDefault(overlay => overlay?.MissionIcon == name)?.MissionPicture;

    private static string Initial(string gameId) => SlotTileArt.NameOf(gameId) is { Length: > 0 } shown ? shown[..1].ToUpperInvariant() : "7";

    private static VectorDrawing Tile(uint top, uint bottom) => MissionIconTile.Tile(top, bottom);

    // A cabinet with a lettered sign, three reels and a lever.
    private static VectorDrawing DrawSlotMachine(Color body, string sign)
    {
        var d = Tile(0x3A2466, 0x1E1238);
        d.RoundedRect(new Rect(14, 12, 60, 74), 10, body, ArtColors.Darker(body, 0.45f), 3f);
        d.RoundedRect(new Rect(20, 16, 48, 16), 6, Gold, GoldDark, 2f).Text(new Rect(20, 16, 48, 16), sign, 13, Ink, bold: true);
        d.RoundedRect(new Rect(19, 37, 50, 24), 4, Ink);
        for (int i = 0; i < 3; i++)
        {
            var reel = new Rect(21 + i * 16, 39, 14, 20);
            d.Rect(reel, Paper).Text(reel, "7", 14, Red, bold: true);
        }
        d.RoundedRect(new Rect(22, 66, 44, 8), 3, ArtColors.Darker(body, 0.3f));
        d.Line(new Vector2(80, 58), new Vector2(80, 30), 4f, ArtColors.Hex(0xB9BDC7));
        return d.Circle(new Vector2(80, 27), 7, Red, ArtColors.Hex(0xFFB3BF), 2f).RoundedRect(new Rect(74, 56, 10, 10), 3, ArtColors.Hex(0x6E7380));
    }

    // A clipboard of ticked lines.
    private static VectorDrawing DrawChecklist()
    {
        var d = Tile(0x5A4BD1, 0x2C2170);
        d.RoundedRect(new Rect(20, 14, 56, 70), 8, ArtColors.Hex(0xB0794A), ArtColors.Hex(0x6B4424), 2f);
        d.RoundedRect(new Rect(25, 22, 46, 56), 4, Paper);
        d.RoundedRect(new Rect(36, 9, 24, 12), 4, ArtColors.Hex(0xB9BDC7), ArtColors.Hex(0x6E7380), 2f);
        for (int i = 0; i < 3; i++)
        {
            float y = 34 + i * 15;
            d.Line(new Vector2(29, y), new Vector2(33, y + 4), 3f, ArtColors.Hex(0x22A66E)).Line(new Vector2(33, y + 4), new Vector2(40, y - 4), 3f, ArtColors.Hex(0x22A66E));
            d.Line(new Vector2(44, y), new Vector2(66, y), 3f, ArtColors.Hex(0x9A94B0));
        }
        return d;
    }

    // A sealed envelope.
    private static VectorDrawing DrawEnvelope()
    {
        var d = Tile(0x2B8FD6, 0x124A7A);
        d.RoundedRect(new Rect(14, 26, 68, 46), 6, Paper, ArtColors.Hex(0x6E7380), 2f);
        d.Polygon([new(14, 28), new(82, 28), new(48, 54)], ArtColors.Hex(0xE9DFCB), ArtColors.Hex(0x6E7380), 2f);
        return d.Circle(new Vector2(48, 52), 7, Red, ArtColors.Hex(0xFFB3BF), 2f);
    }

    // Two players side by side, the nearer one in front.
    private static VectorDrawing DrawFriends()
    {
        var d = Tile(0xE0338B, 0x7A1450);
        Person(d, new Vector2(62, 34), ArtColors.Hex(0xF5A623));
        return Person(d, new Vector2(38, 40), ArtColors.Hex(0x22A66E));
    }

    private static VectorDrawing Person(VectorDrawing d, Vector2 head, Color shirt) =>
        d.RoundedRect(new Rect(head.X - 18, head.Y + 14, 36, 34), 14, shirt, ArtColors.Darker(shirt, 0.4f), 2f)
            .Circle(head, 12, ArtColors.Hex(0xFFD7B5), ArtColors.Hex(0x9C6A4A), 2f);
}
