using System.Collections.Frozen;
using Cardlume.Core.Art;
using System.Numerics;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The event screens' pictures, drawn here: the claim buttons' looks (received, can be received, not yet) and
/// the banners of the events the stand-in runs ("event_banner_" and the event id), word-free: the event's name is a
/// text of the language file written over the banner (<see cref="TitleKey"/>).
/// </summary>
public static class EventArt
{
    public const string BannerPrefix = "event_banner_";

    private static readonly Vector4 ButtonBorder = new(22f);

    // Each look's base colour: grey for received, warm for can be received, dim for not yet.
    private static readonly FrozenDictionary<string, uint> s_buttons = new Dictionary<string, uint>(StringComparer.Ordinal)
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
    }.ToFrozenDictionary(StringComparer.Ordinal);

    // The lottery ticket's title plates by grade sprite (word-free: the ticket writes its grade's name over the
    // plate), and the chip pictures of the grades.
    private static readonly FrozenDictionary<string, (uint Top, uint Bottom)> s_tickets = new Dictionary<string, (uint Top, uint Bottom)>(StringComparer.Ordinal)
    {
        ["img_ticket_bg_luck"] = (0x3FAF5A, 0x0E3D20),
        ["img_ticket_bg_great"] = (0xE0A21C, 0x5A3A06),
        ["img_ticket_bg_normal"] = (0x4A78D8, 0x14245A),
        ["img_ticket_bg_coin"] = (0xF5C542, 0x7A5210),
        ["img_ticket_bg_premium"] = (0xB04AD8, 0x3A1456),
        ["img_ticket_bg_velmora"] = (0xD9482E, 0x4A0E08),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    private static readonly FrozenDictionary<string, uint> s_chips = new Dictionary<string, uint>(StringComparer.Ordinal)
    {
        ["img_deco_beautychip"] = 0xE0A21C,
        ["img_deco_beautychip2"] = 0x4A78D8,
        ["img_deco_beautychip3"] = 0xB04AD8,
        ["img_deco_beautychip4"] = 0x3FAF5A,
        ["img_deco_beautychip5"] = 0xD9482E,
    }.ToFrozenDictionary(StringComparer.Ordinal);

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
        if (s_tickets.TryGetValue(name, out var ticket))
        {
            var plate = new VectorDrawing(420, 90)
                .VerticalGradient(new Rect(0, 0, 420, 90), ArtColors.Hex(ticket.Top), ArtColors.Hex(ticket.Bottom))
                .RoundedRect(new Rect(3, 3, 414, 84), 14, new Color(0f, 0f, 0f, 0f), ArtColors.Hex(0xFFF1B0), 3f);
            return Sprite.FromDrawing(name, plate, default);
        }
        if (s_chips.TryGetValue(name, out var chip))
        {
            var colour = ArtColors.Hex(chip);
            var centre = new Vector2(60, 60);
            var drawing = new VectorDrawing(120, 120)
                .Circle(centre, 58, ArtColors.Darker(colour, 0.4f))
                .Circle(centre, 50, colour, Color.White, 6f)
                .Circle(centre, 30, ArtColors.Lighter(colour, 0.35f));
            return Sprite.FromDrawing(name, drawing, default);
        }
        if (name is "img_freevideo_bg" or "img_freevideo_bg_1" or "img_freevideo_btn")
        {
            var (w, h, top, bottom) = name switch
            {
                "img_freevideo_bg" => (760, 480, 0x2B1A5E, 0x0C0820),
                "img_freevideo_bg_1" => (600, 200, 0x5A1E8C, 0x2B0E48),
                _ => (280, 90, 0xE0A21C, 0x8A5A0A),
            };
            var drawing = new VectorDrawing(w, h)
                .VerticalGradient(new Rect(0, 0, w, h), ArtColors.Hex((uint)top), ArtColors.Hex((uint)bottom))
                .RoundedRect(new Rect(3, 3, w - 6, h - 6), 24, new Color(0f, 0f, 0f, 0f), ArtColors.Hex(0xF5C542), 4f);
            return Sprite.FromDrawing(name, drawing, default);
        }
        if (DrawAttendance(name) is { } attendance)
        {
            return attendance;
        }
        if (name == "img_scratching_area")
        {
            var drawing = new VectorDrawing(480, 200)
                .RoundedRect(new Rect(0, 0, 480, 200), 20, ArtColors.Hex(0xA8A8B4), ArtColors.Hex(0xE0E0EA), 4f);
            return Sprite.FromDrawing(name, drawing, default);
        }
        if (name.StartsWith(BannerPrefix, StringComparison.Ordinal))
        {
            return Banner(name);
        }
        return null;
    }

    /// <summary>
    /// The language key of an event's name, which the banner cell and the event's popup write over the drawn banner
    /// (the banner itself carries no words); the card lobby's word for events for any other id.
    /// </summary>
    public static string TitleKey(string? eventId) => eventId switch
    {
        EventData.EVT_GOALRWD_PLAYGAME => "event_goal_playgame_title",
        EventData.EVT_GOALRWD_WINGAME => "event_goal_wingame_title",
        EventData.EVT_GOALRWD_ALLINWIN => "event_goal_allinwin_title",
        EventData.EVT_ATTENDANCE => "r_pop_attendance_title",
        EventData.EVT_SPECIALREWARD => "event_specialattend_title",
        EventData.EVT_SPECIALMISSION => "event_specialmission_title",
        EventData.EVT_SELECTPRIZE => "event_luckyentry_title",
        _ => "card_lobby_event",
    };

    /// <summary>True for a banner this art draws (the event id after the prefix), which needs its name written over it.</summary>
    public static bool IsDrawnBanner(string? image) => image is not null && image.StartsWith(BannerPrefix, StringComparison.Ordinal);

    // A drawn banner: its event's colours, a gold frame and a row of coins and a gift at the right, no words.
    private static Sprite Banner(string name)
    {
        var (top, bottom) = name[BannerPrefix.Length..] switch
        {
            EventData.EVT_GOALRWD_PLAYGAME => (0x2E6FD0u, 0x0D1E4Au),
            EventData.EVT_GOALRWD_WINGAME => (0xD9482Eu, 0x4A0E08u),
            EventData.EVT_GOALRWD_ALLINWIN => (0xB04AD8u, 0x3A1456u),
            EventData.EVT_ATTENDANCE => (0x3FAF5Au, 0x0E3D20u),
            EventData.EVT_SPECIALREWARD => (0xE0A21Cu, 0x5A3A06u),
            EventData.EVT_SPECIALMISSION => (0x1FA3A8u, 0x08383Au),
            EventData.EVT_SELECTPRIZE => (0xE0325Au, 0x4A0A1Cu),
            _ => (0x5A1E8Cu, 0x1A0B36u),
        };
        var gold = ArtColors.Hex(0xF5C542);
        var drawing = new VectorDrawing(720, 200)
            // The face stays inside the frame's rounded corners: the event's deep colour, its light colour over the
            // upper part, and a soft shine; nothing is drawn outside the frame.
            .RoundedRect(new Rect(4, 4, 712, 192), 24, ArtColors.Hex(bottom), gold, 4f)
            .RoundedRect(new Rect(8, 8, 704, 176), 20, ArtColors.Hex(top).WithAlpha(0.3f))
            .RoundedRect(new Rect(8, 8, 704, 140), 20, ArtColors.Hex(top).WithAlpha(0.35f))
            .RoundedRect(new Rect(8, 8, 704, 104), 20, ArtColors.Hex(top).WithAlpha(0.45f))
            .RoundedRect(new Rect(8, 8, 704, 68), 20, ArtColors.Hex(top).WithAlpha(0.6f))
            .RoundedRect(new Rect(16, 12, 688, 40), 16, ArtColors.Hex(0xFFFFFF, 0.12f))
            .Circle(new Vector2(560, 130), 30, ArtColors.Darker(gold, 0.35f))
            .Circle(new Vector2(560, 130), 24, gold, ArtColors.Lighter(gold, 0.5f), 3f)
            .Circle(new Vector2(600, 150), 24, ArtColors.Darker(gold, 0.35f))
            .Circle(new Vector2(600, 150), 19, gold, ArtColors.Lighter(gold, 0.5f), 3f)
            .RoundedRect(new Rect(610, 50, 70, 60), 8, ArtColors.Hex(0xE0325A), ArtColors.Hex(0xFFB0C0), 3f)
            .RoundedRect(new Rect(638, 50, 14, 60), 2, gold)
            .RoundedRect(new Rect(604, 40, 82, 18), 4, ArtColors.Hex(0xF04A6A), ArtColors.Hex(0xFFB0C0), 2f);
        return Sprite.FromDrawing(name, drawing, default);
    }

    // The attendance cells, their marks, stamp, cover and the goods icons.
    private static Sprite? DrawAttendance(string name)
    {
        var centre = new Vector2(48, 48);
        VectorDrawing? drawing = name switch
        {
            "img_attend_cell" => new VectorDrawing(96, 96).RoundedRect(new Rect(2, 2, 92, 92), 16, ArtColors.Hex(0x2A1E50), ArtColors.Hex(0x6A5596), 2f),
            "img_attend_fever" => new VectorDrawing(96, 96).RoundedRect(new Rect(2, 2, 92, 92), 16, new Color(0f, 0f, 0f, 0f), ArtColors.Hex(0xFF7A2E), 5f),
            "img_attend_cover" => new VectorDrawing(96, 96).RoundedRect(new Rect(0, 0, 96, 96), 16, ArtColors.Hex(0x05030C, 0.55f)),
            "img_attend_stamp" => Stamp(),
            "img_attend_mark_on" => new VectorDrawing(96, 96).Circle(centre, 44, ArtColors.Hex(0xFFD54A), ArtColors.Hex(0xFFF1B0), 4f),
            "img_attend_mark_off" => new VectorDrawing(96, 96).Circle(centre, 44, ArtColors.Hex(0x2C2840), ArtColors.Hex(0x6A5596), 4f),
            "img_icon_coin3" => Goods(0xF5C542),
            "img_icon_chip3" => Goods(0x3FAF5A),
            "img_icon_ruby3" => Goods(0xE0325A),
            _ => null,
        };
        return drawing is null ? null : Sprite.FromDrawing(name, drawing, name.EndsWith("cell", StringComparison.Ordinal) || name.EndsWith("fever", StringComparison.Ordinal) || name.EndsWith("cover", StringComparison.Ordinal) ? new Vector4(20f) : default);
    }

    // The attended day's stamp: a red ring round a tick, a mark without words that reads the same in any language.
    private static VectorDrawing Stamp()
    {
        var red = ArtColors.Hex(0xE03A3A);
        return new VectorDrawing(96, 96)
            .Circle(new Vector2(48, 48), 44, new Color(0f, 0f, 0f, 0f), red, 8f)
            .Line(new Vector2(26, 50), new Vector2(42, 66), 10f, red)
            .Line(new Vector2(40, 66), new Vector2(72, 32), 10f, red);
    }

    private static VectorDrawing Goods(uint rgb)
    {
        var colour = ArtColors.Hex(rgb);
        var centre = new Vector2(48, 48);
        return new VectorDrawing(96, 96).Circle(centre, 44, ArtColors.Darker(colour, 0.35f)).Circle(centre, 36, colour, ArtColors.Lighter(colour, 0.5f), 4f);
    }
}
