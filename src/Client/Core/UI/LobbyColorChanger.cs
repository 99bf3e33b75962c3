/*
 * OnChange is the entry point: Display turns the object's name and the tab index into one colour,
 * and ChangeColor puts it on the Image found at wake. The duration field links the calls, since
 * its value decides between a jump and a fade. An unknown name or index leaves the image as it is.
 */
namespace Cardlume.Core;

/// <summary>
/// Colours a lobby background element by the card channel tab: the object's name ("bg", "bg_light",
/// "spr_line", "spr_glow") picks the element, the tab (0 to 3) the colour set. The first change after
/// creation jumps; later ones fade over 0.3 seconds.
/// </summary>
public sealed class LobbyColorChanger : Component
{
    public static readonly Color32 BLUE_BG = new(12, 12, 52);
    public static readonly Color32 BLUE_BG_LIGHT = new(34, 62, 153);
    public static readonly Color32 BLUE_LINE = new(25, 219, 255);
    public static readonly Color32 BLUE_GLOW = new(68, 110, 255);
    public static readonly Color32 RED_BG = new(42, 11, 43);
    public static readonly Color32 RED_BG_LIGHT = new(145, 32, 133);
    public static readonly Color32 RED_LINE = new(255, 122, 236);
    public static readonly Color32 RED_GLOW = new(234, 0, 207);
    public static readonly Color32 HOLDEM_BG = new(2, 35, 38);
    public static readonly Color32 HOLDEM_BG_LIGHT = new(2, 85, 90);
    public static readonly Color32 HOLDEM_LINE = new(122, 255, 235);
    public static readonly Color32 HOLDEM_GLOW = new(0, 204, 184);
    public static readonly Color32 PURPLE_BG = new(22, 6, 48);
    public static readonly Color32 PURPLE_BG_LIGHT = new(60, 3, 122);
    public static readonly Color32 PURPLE_LINE = new(191, 122, 255);
    public static readonly Color32 PURPLE_GLOW = new(134, 21, 244);
    public static readonly Color32 BACCARAT_BG = new(42, 2, 15);
    public static readonly Color32 BACCARAT_BG_LIGHT = new(122, 3, 15);
    public static readonly Color32 BACCARAT_LINE = new(225, 136, 122);
    public static readonly Color32 BACCARAT_GLOW = new(234, 30, 0);

    private const float FadeTime = 0.3f;

    public Image? spr;

    /// <summary>
    /// Seconds the next colour change takes. It starts at 0, which ChangeColor reads as a jump, and
    /// OnChange raises it to 0.3.
    /// </summary>
    public float duration;

    /// <summary>Shows the colours of a tab; the channel lobby raises this when it is shown and when its tab changes.</summary>
    public void OnChange(int index)
    {
        Display(index);
        // Set only after Display, so the first call still sees 0 and jumps; setting it earlier
        // would make the first colour fade in too.
        duration = FadeTime;
    }

    public void Display(int index)
    {
        int element = Node.Name switch
        {
            "bg" => 0,
            "bg_light" => 1,
            "spr_line" => 2,
            "spr_glow" => 3,
            _ => -1,
        };
        if (element < 0)
        {
            return;
        }
        // With index 2 on an object named "bg_light", element is 1 and Pick returns
        // HOLDEM_BG_LIGHT, (2, 85, 90).
        Color32? colour = index switch
        {
            0 => Pick(element, BLUE_BG, BLUE_BG_LIGHT, BLUE_LINE, BLUE_GLOW),
            1 => Pick(element, RED_BG, RED_BG_LIGHT, RED_LINE, RED_GLOW),
            2 => Pick(element, HOLDEM_BG, HOLDEM_BG_LIGHT, HOLDEM_LINE, HOLDEM_GLOW),
            3 => Pick(element, PURPLE_BG, PURPLE_BG_LIGHT, PURPLE_LINE, PURPLE_GLOW),
            _ => null,
        };
        if (colour is { } chosen)
        {
            ChangeColor(chosen);
        }
    }

    public void ChangeColor(Color32 color)
    {
        if (spr is null)
        {
            return;
        }
        if (duration == 0f)
        {
            spr.Color = color;
            return;
        }
        // The start colour is read once, from what the image shows now, so a change made during a
        // fade goes on from the blended colour. From BLUE_BG to RED_BG, red runs from 12 to 42 and
        // is 27 when t is 0.5.
        Color from = spr.Color.ToColor32();
        Color to = color;
        var image = spr;
        Tweens.Value(Node, 0f, 1f, duration, t => image.Color = Color.Lerp(from, to, t)).SetEase(Ease.OutQuad);
    }

    protected override void OnWake() => spr = GetComponent<Image>();

    /// <summary>
    /// The last arm stands for element 3; Display has already returned for -1, which would
    /// otherwise get the glow colour.
    /// </summary>
    private static Color32 Pick(int element, Color32 bg, Color32 bgLight, Color32 line, Color32 glow) => element switch
    {
        0 => bg,
        1 => bgLight,
        2 => line,
        _ => glow,
    };
}
