using System.Globalization;

namespace Cardlume.Platform;

/// <summary>The VIP grade badge of an account card: the grade's name in its colours over its background and icon.</summary>
public sealed class PopSettingGrade : Component
{
    /// <summary>The name and its shadow's colours, by VIP grade id (0 to 3).</summary>
    public static readonly string[] list_name_color = ["#043426", "#350E04", "#082748", "#562D03"];
    public static readonly string[] list_name_shadow_color = ["#A3D10D", "#DC8431", "#81B8EF", "#FAD26A"];

    /// <summary>The background and icon sprites, by VIP grade id; set with the badge's layout.</summary>
    public List<string> list_bg = [];
    public List<string> list_grade = [];

    public Text? text_name;
    public Text? text_shadow;
    public Image? bg;
    public Image? icon;

    private bool _created;

    /// <summary>Draws the badge of a VIP grade row; nothing for no row. A grade outside the lists keeps the colours and sprites it has.</summary>
    public void Init(TableRowVip? row)
    {
        EnsureCreated();
        if (row is null)
        {
            return;
        }
        var id = row.ID;
        if (id >= 0 && id < list_name_color.Length)
        {
            if (text_name is not null)
            {
                text_name.Color = Html(list_name_color[id]);
            }
            if (text_shadow is not null)
            {
                text_shadow.Color = Html(list_name_shadow_color[id]);
            }
        }
        if (text_name is not null)
        {
            text_name.Content = row.NAME;
        }
        if (text_shadow is not null)
        {
            text_shadow.Content = row.NAME;
        }
        if (bg is not null && id >= 0 && id < list_bg.Count)
        {
            bg.SpriteName = list_bg[id];
        }
        if (icon is not null && id >= 0 && id < list_grade.Count)
        {
            icon.SpriteName = list_grade[id];
        }
    }

    /// <summary>"#RRGGBB" as a colour.</summary>
    public static Color Html(string hex) =>
        Color.FromRgba32(
            byte.Parse(hex.AsSpan(1, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture),
            byte.Parse(hex.AsSpan(3, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture),
            byte.Parse(hex.AsSpan(5, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture));

    protected override void OnWake() => EnsureCreated();

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        text_name = Node.Find("text (1)")?.GetComponent<Text>();
        text_shadow = Node.Find("text")?.GetComponent<Text>();
        bg = Node.Find("bg")?.GetComponent<Image>();
        icon = Node.Find("icon")?.GetComponent<Image>();
    }
}
