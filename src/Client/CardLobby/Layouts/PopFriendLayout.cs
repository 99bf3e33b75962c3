using Cardlume.Widgets;

namespace Cardlume.CardLobby;

/// <summary>
/// The friend room popup: over a dimmer, a panel with the title bar (title and close), the message and the row of
/// the create and enter buttons. Stored hidden.
/// </summary>
public static class PopFriendLayout
{
    public static Node Build() =>
        Ui.SubCanvas(PopFriend.TEMPLATE, 1).Stretch().With<PopFriend>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(640f, 400f),
                TitleBar("pop_friend_title", 640f, 160f),
                PopupParts.Message("tf_msg", 24f).Pos(0f, 30f).Size(560f, 120f).NoRaycast(),
                Ui.Node("grid_btn").Pos(0f, -120f).Size(560f, 80f).Children(
                    Labelled("btn_create", "btn_blue", "pop_friend_btn_create").Pos(-140f, 0f),
                    Labelled("btn_enter", "btn_gold", "pop_friend_btn_enter").Pos(140f, 0f)))
            .Active(false)
            .Build();

    /// <summary>The popups' title bar "title": the title text "tf_title" and the close button "btn_close" at its right.</summary>
    internal static UiNode TitleBar(string titleKey, float width, float y) =>
        Ui.Node("title").Pos(0f, y).Size(width, 64f).Children(
            LobbyUi.Label("tf_title", titleKey, 34f, LobbyUi.GoldText).Stretch(70f, 0f, 70f, 0f),
            PopupParts.CloseButton().Pos(-14f, -4f));

    /// <summary>A pill button whose label "tf" shows the language text of the key.</summary>
    internal static UiNode Labelled(string name, string sprite, string key, float width = 240f, float height = 72f) =>
        Ui.Button(name, sprite).Size(width, height).Child(LobbyUi.Label("tf", key, 28f, LobbyUi.Cream).Stretch());
}
