using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.SlotEngine;

/// <summary>
/// The pictures of one slot machine on the lobby's tiles and the slot room list's, made in code and registered at the machine's content
/// addresses, so that they load only while the content that gates them is installed: the animated tile art
/// (a template with a floating emblem over the machine's symbols), the title sign with the machine's name, the
/// still picture and the big-win icon. Names and colours come from the machine id and its display name.
/// </summary>
public static class SlotTileArt
{
    public const string BackdropPrefix = LobbyArt.Prefix + "slotart_";
    public const int ArtWidth = 200;
    public const int ArtHeight = 300;
    public const string StartingAnimation = "idle";

    private static readonly EngineValue<Dictionary<string, string>> s_namesEngine = new(static () => new Dictionary<string, string>(StringComparer.Ordinal));

    private static Dictionary<string, string> s_names => s_namesEngine.Value;

    /// <summary>Adds the tiles' backdrops ("lobby_slotart_" and the machine id) to the sprite lookup; once after the engine is reset.</summary>
    public static void Install() => Sprites.AddResolver(static name =>
        name.StartsWith(BackdropPrefix, StringComparison.Ordinal)
            ? Sprite.FromDrawing(name, DrawBackdrop(name[BackdropPrefix.Length..]), default)
            : null);

    /// <summary>The machine's own colour, from a stable hash of its id.</summary>
    public static Color ThemeColor(string gameId) => ArtColors.FromHsv(StableHash.Of(gameId) % 360, 0.62f, 0.6f);

    /// <summary>The name its pictures letter: the display name the server sent, else the id made readable.</summary>
    public static string NameOf(string gameId) =>
        s_names.TryGetValue(gameId, out var name) && name.Length > 0 ? name : BtnChannelSlot.GetSlotName(gameId);

    /// <summary>
    /// The title sign's words: the machine's name, and where one theme plays under several ids ("esparon_gooey",
    /// "esparon_heat"), the word of the id after the name, so that each tile says which machine it is.
    /// </summary>
    public static string TitleOf(string gameId)
    {
        string name = NameOf(gameId);
        string prefix = name.Replace(' ', '_') + "_";
        return gameId.Length > prefix.Length && gameId.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)
            ? name + " " + gameId[prefix.Length..].Replace('_', ' ')
            : name;
    }

    /// <summary>Registers the machine's pictures at its content addresses (again for a new name).</summary>
    public static void Register(string gameId, string name)
    {
        if (gameId.Length == 0 || (s_names.TryGetValue(gameId, out var known) && known == name))
        {
            return;
        }
        s_names[gameId] = name;
        ContentCatalog.RegisterTemplate(Format(ViewSlotmachineRoom.SKELETON_NAME, gameId), () => BuildArt(gameId));
        ContentCatalog.RegisterAsset(Texture(ViewSlotmachineRoom.TITLE_NAME, gameId), _ => new Texture("title_" + gameId, DrawTitle(gameId)));
        ContentCatalog.RegisterAsset(Texture(SlotmachineBigWinItem.ICON_NAME, gameId), _ => new Texture("icon_" + gameId, DrawIcon(gameId)));
        ContentCatalog.RegisterAsset(Format(ViewSlotmachineRoom.IMAGE_NAME, gameId), _ => new Texture("still_" + gameId, DrawStill(gameId)));
    }

    /// <summary>The tile art: the machine's backdrop, three of its symbols, the emblem (its "skeleton" child) and a sparkle effect.</summary>
    public static Node BuildArt(string gameId)
    {
        var skeleton = Emblem(gameId);
        return Ui.Node("art_" + gameId).Size(ArtWidth, ArtHeight).Children(
                Ui.Image("backdrop", BackdropPrefix + gameId).Stretch().NoRaycast(),
                Ui.Image("symbol_left", ArtNames.Slot(gameId, 7)).Pos(-62, -78).Size(64, 64).Rotate(8).NoRaycast(),
                Ui.Image("symbol_mid", ArtNames.Slot(gameId, 2)).Pos(0, -88).Size(76, 76).NoRaycast(),
                Ui.Image("symbol_right", ArtNames.Slot(gameId, 4)).Pos(62, -78).Size(64, 64).Rotate(-8).NoRaycast(),
                Ui.Node(SlotTileView.SkeletonChild).Pos(0, 44).Size(110, 110).With<SkeletonGraphic>(graphic =>
                {
                    graphic.StartingAnimation = StartingAnimation;
                    graphic.StartingLoop = true;
                    graphic.RaycastTarget = false;
                    graphic.SkeletonData = skeleton;
                }),
                Ui.Node("Fx_Slot_" + gameId).Pos(0, 44).Size(10, 10).Children(
                    Ui.Node("Event").With<ParticleSystem>(fx =>
                    {
                        fx.RateOverTime = 3f;
                        fx.StartLifetime = new ParticleRange(0.8f, 1.4f);
                        fx.StartSpeed = new ParticleRange(20f, 50f);
                        fx.StartSize = new ParticleRange(4f, 9f);
                        fx.StartColor = LobbyArt.GoldLight;
                        fx.Spread = 180f;
                        fx.MaxParticles = 12;
                        fx.RaycastTarget = false;
                    })))
            .Active(false)
            .Build();
    }

    /// <summary>
    /// The floating emblem: the stock round badge in the machine's colour, its spinning gem put out and the machine's
    /// own picture in the middle of the disc (the symbol its theme names, else the machine's initial), so that each
    /// tile's emblem says which machine it is.
    /// </summary>
    public static SkeletonData Emblem(string gameId)
    {
        const float size = 96f;
        var data = SkeletonFigures.Emblem("emblem_" + gameId, ThemeColor(gameId), [new SkeletonMotion(StartingAnimation, 2.4f)], size);
        data.FindSlot("gem")!.Color = Color.White with { A = 0f };
        data.AddSlot("picture", "badge", SkeletonShape.Box(0.62f * size, 0.62f * size, Color.White) with { Textured = true });
        data.Texture = Sprites.TryGet(ArtNames.SlotEmblem(gameId), out var emblem) && !emblem.IsPlaceholder
            ? emblem.Texture
            : new Texture("emblem_initial_" + gameId, DrawInitial(gameId));
        return data;
    }

    /// <summary>The emblem of a machine whose theme names no picture: its initial on a coin of its colour.</summary>
    public static VectorDrawing DrawInitial(string gameId)
    {
        const int s = 96;
        var theme = ThemeColor(gameId);
        string initial = NameOf(gameId)[..1].ToUpperInvariant();
        return new VectorDrawing(s, s)
            .Circle(new Vector2(s / 2f, s / 2f), 46, ArtColors.Lighter(theme, 0.25f), LobbyArt.GoldLight, 3f)
            .Text(new Rect(0, 4, s, s - 8), initial, 60, ArtColors.Hex(0xFFFFFF), bold: true);
    }

    /// <summary>The backdrop: the machine's colour fading to night, a sunburst behind the emblem and a floor of light.</summary>
    public static VectorDrawing DrawBackdrop(string gameId)
    {
        var theme = ThemeColor(gameId);
        var d = new VectorDrawing(ArtWidth, ArtHeight)
            .VerticalGradient(new Rect(0, 0, ArtWidth, ArtHeight), ArtColors.Lighter(theme, 0.15f), ArtColors.Darker(theme, 0.75f));
        var c = new Vector2(ArtWidth / 2f, 106f);
        for (int i = 0; i < 12; i++)
        {
            float a0 = i * MathF.Tau / 12f, a1 = a0 + MathF.Tau / 26f;
            d.Polygon([c, c + 260f * new Vector2(MathF.Cos(a0), MathF.Sin(a0)), c + 260f * new Vector2(MathF.Cos(a1), MathF.Sin(a1))],
                ArtColors.Hex(0xFFFFFF, 0.06f));
        }
        d.Circle(c, 64, ArtColors.Lighter(theme, 0.6f).WithAlpha(0.25f));
        d.Ellipse(new Rect(-20, 206, ArtWidth + 40, 130), ArtColors.Hex(0x000000, 0.35f));
        return d;
    }

    /// <summary>The title sign: a gold plate with the machine's name.</summary>
    public static VectorDrawing DrawTitle(string gameId)
    {
        const int w = 196, h = 56;
        string name = TitleOf(gameId).ToUpperInvariant();
        float size = Math.Min(30f, (w - 28) / Math.Max(1f, name.Length * 0.62f));
        return new VectorDrawing(w, h)
            .RoundedRect(new Rect(0, 3, w, h - 3), 14, ArtColors.Hex(0x2A1400, 0.8f))
            .RoundedRect(new Rect(0, 0, w, h - 4), 14, LobbyArt.Gold, LobbyArt.GoldLight, 2f)
            .RoundedRect(new Rect(5, 5, w - 10, h - 14), 10, ArtColors.Hex(0x3B0F4A))
            .Text(new Rect(8, 3, w - 16, h - 10), name, size, ArtColors.Hex(0x000000, 0.6f), bold: true)
            .Text(new Rect(8, 1, w - 16, h - 10), name, size, LobbyArt.GoldLight, bold: true);
    }

    /// <summary>The big-win icon: a small tile in the machine's colour with its initial.</summary>
    public static VectorDrawing DrawIcon(string gameId)
    {
        const int s = 44;
        var theme = ThemeColor(gameId);
        string initial = NameOf(gameId)[..1].ToUpperInvariant();
        return new VectorDrawing(s, s)
            .RoundedRect(new Rect(0, 0, s, s), 10, theme, LobbyArt.Gold, 2f)
            .RoundedRect(new Rect(4, 4, s - 8, 14), 6, ArtColors.Hex(0xFFFFFF, 0.18f))
            .Text(new Rect(0, 0, s, s), initial, 28, ArtColors.Hex(0xFFFFFF), bold: true);
    }

    /// <summary>The still picture, shown when the animated art is not available: the backdrop with the name.</summary>
    public static VectorDrawing DrawStill(string gameId)
    {
        var d = DrawBackdrop(gameId);
        d.Polygon(ArtShapes.Star(new Vector2(ArtWidth / 2f, 106f), 46, 20, 5), LobbyArt.Gold, LobbyArt.GoldDark, 3f);
        return d.Text(new Rect(8, 210, ArtWidth - 16, 50), NameOf(gameId).ToUpperInvariant(), 26, LobbyArt.GoldLight, bold: true);
    }

    private static string Format(string format, string gameId) => string.Format(CultureInfo.InvariantCulture, format, gameId);

    private static string Texture(string nameFormat, string gameId) => BundleManager.GetTexturePath(Format(nameFormat, gameId));
}
