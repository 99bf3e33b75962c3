using Cardlume.Core.Art;

namespace Cardlume.Holdem;

/// <summary>The Hold'em table's own pictures: the printing on its felt, where the board's five places lie.</summary>
public static class HoldemArt
{
    public const string FeltPattern = "bg_felt_pattern_holdem";
    public const string Star = "img_holdem_star";
    public const string StarBack = "img_holdem_star_back";
    public const string EmotiBubble = "img_holdem_emoti_bubble";
    public const int StarSize = 28;

    public const int FeltWidth = 1280;
    public const int FeltHeight = 720;

    /// <summary>Adds the table's pictures to the sprite lookup; call once after the engine is reset.</summary>
    public static void Install() => Sprites.AddResolver(Resolve);

    public static Sprite? Resolve(string name) => name switch
    {
        FeltPattern => Sprite.FromDrawing(name, FeltPrint(), default),
        Star => Sprite.FromDrawing(name, StarDrawing(ArtColors.Hex(0xFFD54A)), default),
        StarBack => Sprite.FromDrawing(name, StarDrawing(ArtColors.Hex(0x000000, 0.45f)), default),
        HD_FinishMadeControl.img_result_box1 => Sprite.FromDrawing(name, ResultBox(ArtColors.Hex(0x0B0F1C, 0.9f), ArtColors.Hex(0xE2B43B, 0.85f)), BoxBorder),
        HD_FinishMadeControl.img_result_box2 => Sprite.FromDrawing(name, ResultBox(ArtColors.Hex(0x5A3A08, 0.92f), ArtColors.Hex(0xFFD54A)), BoxBorder),
        EmotiBubble => Sprite.FromDrawing(name, BubbleDrawing(), BubbleBorder),
        _ => null,
    };

    private static readonly System.Numerics.Vector4 BubbleBorder = new(16f, 16f, 16f, 16f);

    /// <summary>A white speech bubble whose tail points down from its bottom-right corner (mirrored for the right side).</summary>
    public static VectorDrawing BubbleDrawing() =>
        new VectorDrawing(64, 48)
            .RoundedRect(new Rect(1, 1, 62, 36), 12, ArtColors.Hex(0xFFFFFF, 0.96f), ArtColors.Hex(0x2A2F45, 0.8f), 2)
            .Polygon([new(48f, 35f), new(60f, 35f), new(62f, 47f)], ArtColors.Hex(0xFFFFFF, 0.96f));

    private static readonly System.Numerics.Vector4 BoxBorder = new(12f, 12f, 12f, 12f);

    /// <summary>A rounded box with a thin rim, sliced by its corners.</summary>
    public static VectorDrawing ResultBox(Color fill, Color rim) =>
        new VectorDrawing(48, 32).RoundedRect(new Rect(1, 1, 46, 30), 10, fill, rim, 2);

    /// <summary>A five-pointed star filling its square.</summary>
    public static VectorDrawing StarDrawing(Color colour) =>
        new VectorDrawing(StarSize, StarSize).Polygon(
            ArtShapes.Star(new System.Numerics.Vector2(StarSize / 2f, StarSize / 2f + 1f), StarSize / 2f, StarSize / 4.6f, 5), colour);

    /// <summary>An inner ring, the five board places outlined faintly, and the name of the game under them in the client's language.</summary>
    public static VectorDrawing FeltPrint()
    {
        var d = new VectorDrawing(FeltWidth, FeltHeight);
        d.RoundedRect(new Rect(230, 200, FeltWidth - 460, FeltHeight - 380), 150, Color.Clear, ArtColors.Hex(0xFFFFFF, 0.16f), 3);
        var data = new HD_DataScriptable();
        float width = CardArt.Width * data.Community_CardScale.X;
        float height = CardArt.Height * data.Community_CardScale.Y;
        foreach (float x in data.Community_CardPos)
        {
            d.RoundedRect(new Rect(FeltWidth / 2f + x - width / 2f, FeltHeight / 2f - 30f - height / 2f, width, height), 8,
                Color.Clear, ArtColors.Hex(0xFFFFFF, 0.10f), 2);
        }
        d.Text(new Rect(0, 452, FeltWidth, 50), LocalizingManager.GetStr("game_name_holdem"), 30, ArtColors.Hex(0xFFFFFF, 0.10f), bold: true);
        d.Text(new Rect(0, 496, FeltWidth, 36), "CARDLUME", 20, ArtColors.Hex(0xE2B43B, 0.16f), bold: true);
        return d;
    }
}
