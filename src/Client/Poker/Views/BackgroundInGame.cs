using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// Tints the light layer of a card table's felt with the colour the player chose for that game: red, green or
/// blue ("R", "G", "B"), the green of the Hold'em table being its own. Another choice leaves the felt as it is.
/// </summary>
public sealed class BackgroundInGame : Component
{
    public static readonly Color32 COLOR_RED = new(145, 28, 66, 255);
    public static readonly Color32 COLOR_GREEN = new(19, 98, 57, 255);
    public static readonly Color32 COLOR_BLUE = new(45, 64, 110, 255);
    public static readonly Color32 COLOR_HOLDEM = new(23, 104, 120, 255);

    /// <summary>The game of the table, a setting of the scene object.</summary>
    public GameType type;

    public Image? bg_light;
    public Image? bg_pattern;

    private Action? _display;

    public void Init(GameType gameType) => type = gameType;

    protected override void OnWake()
    {
        bg_light = Node.Find("bg_light")?.GetComponent<Image>();
        bg_pattern = Node.Find("bg_pattern")?.GetComponent<Image>();
    }

    protected override void OnShow()
    {
        _display ??= Display;
        PlayerSettingData.GetInstance().OnChangeBackground += _display;
        Display();
    }

    protected override void OnHide()
    {
        PlayerSettingData.GetInstance().OnChangeBackground -= _display;
    }

    private void Display()
    {
        var settings = PlayerSettingData.GetInstance();
        string choice = type switch
        {
            GameType.Poker7 => settings.Bg7Poker,
            GameType.Baduki => settings.BgBaduki,
            GameType.Holdem => settings.BgHoldem,
            _ => "",
        };
        Color32? colour = choice switch
        {
            "R" => COLOR_RED,
            "B" => COLOR_BLUE,
            "G" => type == GameType.Holdem ? COLOR_HOLDEM : COLOR_GREEN,
            _ => null,
        };
        if (colour is { } c && bg_light is not null)
        {
            bg_light.Color = Color.FromRgba32(c.R, c.G, c.B, c.A);
        }
    }
}
