using Cardlume.CardLobbyServices;
using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The goal-reward popup: title bar with the close button, the banner (with its waiting indicator), the count,
/// the tip button and the three button groups of three, four and five claim buttons. Stored hidden.
/// </summary>
public static class PopGoalRwdEventLayout
{
    public static Node Build() =>
        Ui.SubCanvas(PopGoalRwdEvent.TEMPLATE, 12).Stretch().With<PopGoalRwdEvent>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(800f, 600f),
                Ui.Node("title").Pos(0f, 0f).Size(800f, 600f).Children(
                    Ui.Text("tf_title", "", 30f).Pos(0f, 262f).Size(600f, 50f).NoRaycast(),
                    PopupParts.CloseButton()),
                Ui.Node("img_banner").Pos(0f, 120f).Size(720f, 200f).NoRaycast().With<RawImage>().With<ImageLoader>(),
                Ui.Text("loading", "...", 40f).Pos(0f, 120f).Size(200f, 60f).NoRaycast(),
                Ui.Text("tf_prog", "", 44f).Pos(0f, -20f).Size(400f, 60f).NoRaycast()
                    .Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                Ui.Button("btn_tip", "btn_blue").Pos(330f, -20f).Size(60f, 60f).Child(Ui.Text("tf", "?", 30f).Stretch()),
                Group(3),
                Group(4),
                Group(5))
            .Active(false)
            .Build();

    // A row of claim buttons, centred under the count.
    private static UiNode Group(int count)
    {
        const float step = 140f;
        var buttons = new UiNode[count];
        for (int i = 0; i < count; i++)
        {
            buttons[i] = Claim("btn" + i).Pos((i - (count - 1) * 0.5f) * step, 0f);
        }
        return Ui.Node("btns_reward" + count).Pos(0f, -170f).Size(760f, 130f).Children(buttons).Active(false);
    }

    // A claim button: its look "img", the goal "tf_goal" and the three light effects.
    private static UiNode Claim(string name) =>
        Ui.Node(name).Size(120f, 120f).With<Image>(static i => i.Color = new Color(0f, 0f, 0f, 0f)).With<Button>().With<BtnEventReward>().Children(
            Ui.Image("img", "event_AllInDay_btn_receive1", ImageType.Sliced).Stretch().NoRaycast(),
            Ui.Text("tf_goal", "", 30f).Stretch().NoRaycast().Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
            Ui.Node("effect").Stretch().Children(
                Glow("Fx_EventBtnLight_001", 0xFFF1B0),
                Glow("Fx_EventBtnLight_002", 0xFFD54A),
                Glow("Fx_EventBtnLight_003", 0x9BFFB0)));

    private static UiNode Glow(string name, uint rgb) =>
        Ui.Image(name, Cardlume.CardLobby.CardLobbyArt.Outline, ImageType.Sliced).Stretch(-6f, -6f, -6f, -6f).NoRaycast()
            .Color(ArtColors.Hex(rgb)).Active(false);
}
