using System.Numerics;

namespace Cardlume.CardRooms;

/// <summary>
/// A short text drawn in the gold figure style of the result popups (a won amount such as "+1.5K"), centred on
/// the view. With a glyph area ("area") and a text template ("tf") the text is a row of glyphs: digits and the
/// five word glyphs from the image-font atlas, any other character a copy of the template, a blank a gap. A
/// view without them shows the text on its own label.
/// </summary>
public sealed class ViewImageFont : Component
{
    /// <summary>The advances of the glyphs without a sprite and of a blank.</summary>
    public const float TextAdvance = 22f;
    public const float DigitAdvance = 26f;
    public const float BlankAdvance = 10f;

    public string atlas = ImageFontArt.Atlas;
    public Text? label;
    public Node? template_tf;
    public Node? area;

    /// <summary>The text shown.</summary>
    public string str = "";

    /// <summary>The glyph objects made for the text.</summary>
    public readonly List<Node> list = [];

    public void Init(string text)
    {
        str = text ?? "";
        if (area is null || template_tf is null)
        {
            label ??= GetComponent<Text>() ?? Node.GetComponentInChildren<Text>(true);
            if (label is not null)
            {
                label.Content = str;
            }
            return;
        }
        Display();
        Align();
    }

    /// <summary>The sprite of a character and its advance; no sprite for a text glyph or a blank.</summary>
    public static (string? Sprite, float Advance) Glyph(char c) => c switch
    {
        '억' => ("a1", 30f),
        '만' => ("a2", 30f),
        '돌' => ("a3", 35f),
        '파' => ("a4", 35f),
        '!' => ("a5", 20f),
        >= '0' and <= '9' => (c.ToString(), DigitAdvance),
        ' ' => (null, BlankAdvance),
        _ => (null, TextAdvance),
    };

    /// <summary>Rebuilds the glyphs of <see cref="str"/> one after the other from x = 0.</summary>
    public void Display()
    {
        Clear();
        if (area is null || template_tf is null)
        {
            return;
        }
        float x = 0f;
        foreach (char c in str)
        {
            var (sprite, advance) = Glyph(c);
            if (c != ' ')
            {
                var glyph = sprite is not null ? SpriteGlyph(sprite) : TextGlyph(c);
                glyph.LocalPosition = new Vector3(x, 0f, 0f);
                list.Add(glyph);
            }
            x += advance;
        }
    }

    /// <summary>Moves the glyph area so that the glyphs' bounds are centred on the view.</summary>
    public void Align()
    {
        if (area is null || list.Count == 0)
        {
            return;
        }
        float min = float.MaxValue, max = float.MinValue;
        foreach (var glyph in list)
        {
            float width = glyph.Rect.SizeDelta.X;
            float left = glyph.LocalPosition.X - width * glyph.Rect.Pivot.X;
            min = MathF.Min(min, left);
            max = MathF.Max(max, left + width);
        }
        var position = area.LocalPosition;
        area.LocalPosition = new Vector3(-(min + max) * 0.5f, position.Y, position.Z);
    }

    protected override void OnWake()
    {
        // Without a glyph area a "tf" child is the view's own label, not a template, so it stays shown.
        area = Node.Find("area");
        template_tf = area is null ? null : Node.Find("tf");
        if (template_tf is null)
        {
            area = null;
            label ??= GetComponent<Text>() ?? Node.GetComponentInChildren<Text>(true);
            return;
        }
        template_tf.SetActive(false);
    }

    protected override void OnShow() => Align();

    protected override void OnHide() => Clear();

    private Node SpriteGlyph(string sprite)
    {
        var glyph = new Node("spr");
        glyph.SetParent(area, false);
        var image = glyph.AddComponent<Image>();
        image.SpriteName = atlas + sprite;
        image.RaycastTarget = false;
        image.SetNativeSize();
        glyph.LocalScale = Vector3.One;
        return glyph;
    }

    private Node TextGlyph(char c)
    {
        var glyph = EngineObject.Instantiate(template_tf!, area!, false);
        if (glyph.GetComponent<Text>() is { } text)
        {
            text.Content = c.ToString();
        }
        glyph.SetActive(true);
        return glyph;
    }

    private void Clear()
    {
        foreach (var glyph in list)
        {
            if (glyph.IsLive())
            {
                glyph.SetParent(null);
                EngineObject.Destroy(glyph);
            }
        }
        list.Clear();
    }
}
