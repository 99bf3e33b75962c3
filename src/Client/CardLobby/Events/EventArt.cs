using Cardlume.Core.Art;
using System.Numerics;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The event screens' pictures, drawn here: the claim buttons' looks (received, can be received, not yet) and
/// the banners of the events the stand-in runs ("event_banner_" and the event id).
/// </summary>
public static class EventArt
{
    public const string BannerPrefix = "event_banner_";

    private static readonly Vector4 ButtonBorder = new(22f);

    // Each look's base colour: grey for received, warm for can be received, dim for not yet.
    private static readonly Dictionary<string, uint> s_buttons = new(StringComparer.Ordinal)
    {
        ["event_btn_get_complete"] = 0x5A5A66,
        ["event_btn_get"] = 0xE0A21C,
        ["event_btn_get_disable"] = 0x2C2840,
        ["event_btn_10day_complete"] = 0x5A5A66,
        ["event_btn_10day_activate"] = 0x3FAF5A,
        ["event_btn_10day_inactivate"] = 0x2C2840,
        ["event_AllInDay_btn_complete"] = 0x5A5A66,
        ["event_AllInDay_btn_receive2"] = 0xD9482E,
        ["event_AllInDay_btn_receive1"] = 0x2C2840,
        ["event_cardlume_btn_receive"] = 0xE0A21C,
    };

    public static void Install() => Sprites.AddResolver(Resolve);

    public static Sprite? Resolve(string name)
    {
        if (s_buttons.TryGetValue(name, out var rgb))
        {
            var fill = ArtColors.Hex(rgb);
            var drawing = new VectorDrawing(120, 120)
                .RoundedRect(new Rect(2, 2, 116, 116), 26, ArtColors.Darker(fill, 0.35f))
                .RoundedRect(new Rect(6, 6, 108, 104), 22, fill, ArtColors.Lighter(fill, 0.4f), 3f);
            return Sprite.FromDrawing(name, drawing, ButtonBorder);
        }
        if (name.StartsWith(BannerPrefix, StringComparison.Ordinal))
        {
            var title = name[BannerPrefix.Length..] switch
            {
                EventData.EVT_GOALRWD_PLAYGAME => "PLAY & COLLECT",
                EventData.EVT_GOALRWD_WINGAME => "WIN & COLLECT",
                EventData.EVT_GOALRWD_ALLINWIN => "ALL-IN WINS",
                _ => "EVENT",
            };
            var drawing = new VectorDrawing(720, 200)
                .VerticalGradient(new Rect(0, 0, 720, 200), ArtColors.Hex(0x5A1E8C), ArtColors.Hex(0x1A0B36))
                .RoundedRect(new Rect(4, 4, 712, 192), 24, new Color(0f, 0f, 0f, 0f), ArtColors.Hex(0xF5C542), 4f)
                .Text(new Rect(0, 50, 720, 100), title, 64f, ArtColors.Hex(0xFFF1B0), bold: true);
            return Sprite.FromDrawing(name, drawing, default);
        }
        return null;
    }
}
