using Cardlume.CardLobby.Events;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.CardLobby.Events;

/// <summary>
/// An event banner cell: a drawn banner has its event's name written over it, its badge follows the linked event's red dot (only for event links), and a tap runs the
/// banner's button action: an event opens its popup, a popup banner its own record, an unknown type nothing.
/// </summary>
public sealed class EventBannerCellTests : LobbyTest
{
    private readonly ListItemEventBanner _cell;

    public EventBannerCellTests()
    {
        EnterLobby();
        var list = PopLobbyEvents.Create()!;
        Host.Step(2);
        _cell = list.items[0]!;
        _cell.Node.SetActive(true);
    }

    private static void FullPiggy(long prog) => WebServerData.GetInstance().eventDatas.Init(new Dictionary<string, P_Event>
    {
        [EventData.EVT_PIGGYBANK] = new()
        {
            ["LEFTSEC"] = "90000", ["RCVD"] = "0", ["PROG"] = prog.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["STEP_COUNT"] = "1", ["STEP_1"] = "GOAL=100000&PRICE=COIN:0",
        },
    });

    /// <summary>A drawn banner is a rounded plate: nothing of it reaches past its frame's rounded corners.</summary>
    [Theory]
    [InlineData(EventData.EVT_ATTENDANCE)]
    [InlineData(EventData.EVT_SPECIALMISSION)]
    [InlineData("EVT_UNKNOWN")]
    public void A_drawn_banner_stays_inside_its_rounded_frame(string eventId)
    {
        var drawing = EventArt.Resolve(EventArt.BannerPrefix + eventId)!.Texture.Drawing!;
        var frame = drawing.Shapes.First(static s => s.Kind == VectorShapeKind.RoundedRect && s.StrokeWidth > 0f);

        foreach (var shape in drawing.Shapes.Where(s => !ReferenceEquals(s, frame)))
        {
            // A shape's outermost points towards the frame's corners: its box's corners, drawn in by a rounded
            // shape's own rounding (the point of its corner arc on the diagonal).
            var box = shape.Box;
            float round = shape.Kind switch
            {
                VectorShapeKind.RoundedRect => shape.Radius,
                VectorShapeKind.Ellipse => MathF.Min(box.Width, box.Height) / 2f,
                _ => 0f,
            };
            float d = round * (1f - MathF.Sqrt(0.5f));
            var corners = new[]
            {
                new System.Numerics.Vector2(box.X + d, box.Y + d), new System.Numerics.Vector2(box.XMax - d, box.YMax - d),
                new System.Numerics.Vector2(box.X + d, box.YMax - d), new System.Numerics.Vector2(box.XMax - d, box.Y + d),
            };
            Assert.True(corners.All(c => InRounded(frame.Box, frame.Radius, c)), $"a {shape.Kind} at {box} reaches past the frame {frame.Box}");
        }
    }

    private static bool InRounded(Rect face, float radius, System.Numerics.Vector2 p)
    {
        if (p.X < face.X || p.X > face.XMax || p.Y < face.Y || p.Y > face.YMax)
        {
            return false;
        }
        var nearest = new System.Numerics.Vector2(Math.Clamp(p.X, face.X + radius, face.XMax - radius), Math.Clamp(p.Y, face.Y + radius, face.YMax - radius));
        return System.Numerics.Vector2.Distance(p, nearest) <= radius + 0.5f;
    }

    [Theory]
    [InlineData("EVT_PIGGYBANK", 100000, true)]
    [InlineData("EVT_PIGGYBANK", 10, false)]
    [InlineData("PIGGYBANK", 100000, false)] // no event link
    [InlineData("", 100000, false)]
    public void The_badge_follows_the_linked_event_s_red_dot(string link, long prog, bool lit)
    {
        FullPiggy(prog);
        _cell.SetData(new P_EventBanner { image = EventArt.BannerPrefix + "X", type = "EVENT", link = link });
        Host.Step(2);

        Assert.Equal(lit, _cell.alert!.ActiveSelf);
        Assert.False(_cell.loading!.ActiveSelf);
    }

    /// <summary>A drawn banner carries no words, so the cell writes its event's name; a loaded picture has its own words.</summary>
    [Theory]
    [InlineData(EventData.EVT_ATTENDANCE, EventArt.BannerPrefix + EventData.EVT_ATTENDANCE, "출석 체크")]
    [InlineData(EventData.EVT_GOALRWD_WINGAME, EventArt.BannerPrefix + EventData.EVT_GOALRWD_WINGAME, "승리 보상")]
    [InlineData("EVT_UNKNOWN", EventArt.BannerPrefix + "EVT_UNKNOWN", "이벤트")]
    [InlineData(EventData.EVT_SELECTPRIZE, "https://cdn.example/banner.png", null)]
    public void A_drawn_banner_shows_its_event_s_name(string link, string image, string? name)
    {
        _cell.SetData(new P_EventBanner { image = image, type = "EVENT", link = link });
        Host.Step(2);

        Assert.Equal(name is not null, _cell.tf_title!.Node.ActiveSelf);
        Assert.Equal(name ?? "", _cell.tf_title.Content);
    }

    [Fact]
    public void An_event_banner_opens_the_event_s_popup()
    {
        _cell.SetData(new P_EventBanner { type = "EVENT", link = EventData.EVT_SPECIALMISSION });

        _cell.OnClick();
        Host.Step(2);

        Assert.True(PopupManager.GetInstance()!.Get(PopSpecialMissionEvent.TEMPLATE)!.ActiveSelf);
    }

    [Theory]
    [InlineData("POPUP", true)]
    [InlineData("popup", false)] // the names are matched exactly
    public void A_popup_banner_opens_its_own_record_not_one_named_by_its_link(string type, bool opened)
    {
        _cell.SetData(new P_EventBanner
        {
            type = type,
            link = EventData.EVT_SPECIALMISSION,
            popup = new P_Popup { type = Consts.POPUP_LOTTERY_TICKET, title = ServerPopupManager.LotteryVelmoraTitle, options = new() { ["REWARD"] = "CHIP:5" } },
        });

        _cell.OnClick();
        Host.Step(3);

        Assert.Equal(opened, PopupManager.GetInstance()!.Get(PopLotteryTicket.TEMPLATE) is { ActiveSelf: true });
        Assert.False(PopupManager.GetInstance()!.Get(PopSpecialMissionEvent.TEMPLATE)?.ActiveSelf ?? false);
    }
}
