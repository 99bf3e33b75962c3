using Cardlume.Widgets;
using System.Globalization;

namespace Cardlume.CardLobby;

/// <summary>
/// The friend room number popup: the title bar, the message, the five digit slots ("grid_tf", each with its "tf"),
/// the keypad ("grid_btn": keys 1 to 9 then 0, in two rows of five) and the reset, backspace and enter buttons.
/// Stored hidden.
/// </summary>
public static class PopFriendEnterLayout
{
    private const float KeyStep = 96f;

    public static Node Build()
    {
        var slots = new UiNode[PopFriendEnter.MAX_NUM];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = Ui.Image("slot" + i, CardLobbyArt.SeedOff, ImageType.Sliced).Pos((i - 2) * 84f, 0f).Size(72f, 84f).NoRaycast()
                .Child(LobbyUi.Text("tf", "", 44f, LobbyUi.Cream).Stretch());
        }
        var keys = new UiNode[10];
        for (int i = 0; i < keys.Length; i++)
        {
            string digit = ((i + 1) % 10).ToString(CultureInfo.InvariantCulture);
            keys[i] = Ui.Button("key" + digit, "btn_dark").Pos((i % 5 - 2) * KeyStep, i < 5 ? 44f : -44f).Size(84f, 76f)
                .Child(LobbyUi.Text("tf", digit, 36f, LobbyUi.Cream).Stretch());
        }
        return Ui.SubCanvas(PopFriendEnter.TEMPLATE, 2).Stretch().With<PopFriendEnter>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(640f, 600f),
                PopFriendLayout.TitleBar("pop_friend_enter_title", 640f, 260f),
                LobbyUi.Label("tf_msg", "pop_friend_enter_msg", 22f, PopupParts.MessageColor).Pos(0f, 196f).Size(560f, 40f),
                Ui.Node("grid_tf").Pos(0f, 118f).Size(440f, 84f).Children(slots),
                Ui.Node("grid_btn").Pos(0f, -40f).Size(5f * KeyStep, 180f).Children(keys),
                PopFriendLayout.Labelled("btn_reset", "btn_red", "pop_friend_enter_reset", 160f, 64f).Pos(-200f, -220f),
                PopFriendLayout.Labelled("btn_backspace", "btn_dark", "pop_friend_enter_backspace", 160f, 64f).Pos(-20f, -220f),
                PopFriendLayout.Labelled("btn_enter", "btn_blue", "pop_friend_enter_btn", 180f, 64f).Pos(180f, -220f))
            .Active(false)
            .Build();
    }
}
