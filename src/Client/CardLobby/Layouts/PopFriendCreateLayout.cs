using Cardlume.Core.Art;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobby;

/// <summary>
/// The friend room creation popup: the title bar and, under "contents", the chip side (its card, description,
/// stake and icon; its choice toggle shown only when the coin side is offered), the coin side beside it (shown
/// only then) and the create button. The chip side is laid out alone in the middle; the popup moves it left
/// when both sides are offered. The two choice toggles form one group. Stored hidden.
/// </summary>
public static class PopFriendCreateLayout
{
    public static Node Build() =>
        Ui.SubCanvas(PopFriendCreate.TEMPLATE, 1).Stretch().With<PopFriendCreate>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(640f, 440f),
                PopFriendLayout.TitleBar("pop_friend_create_title", 640f, 180f),
                Ui.Node("contents").Pos(0f, -10f).Size(600f, 340f)
                    .With<ToggleGroup>(static group => group.AllowSwitchOff = false)
                    .Children(
                        Side("chip", "tap_chip", "tf_pay1", "tf_chip", "pop_friend_create_chip", ArtNames.Chip(1000), 0f, 400f, -144f, true),
                        Side("coin", "tap_coin", "tf_pay2", "tf_coin", "pop_friend_create_coin", ArtNames.Coin, 144f, ChoiceWidth, 144f, false),
                        PopFriendLayout.Labelled("btn_create", "btn_blue", "pop_friend_create_btn").Pos(0f, -110f))
                    .Do(static contents =>
                    {
                        var group = contents.GetComponent<ToggleGroup>();
                        foreach (var toggle in contents.GetComponentsInChildren<Toggle>(true))
                        {
                            toggle.Group = group;
                        }
                    }))
            .Active(false)
            .Build();

    /// <summary>The width of a side's card while both sides are offered.</summary>
    public const float ChoiceWidth = 248f;

    // One side: the card "spr_bg1" (chip) or "spr_bg2" (coin), its choice toggle where the card stands while both
    // sides are offered, the description, the stake on its back and the icon. The pieces keep their offsets from the
    // card when the popup moves the chip side, and the stake's back fits the narrow card.
    private static UiNode Side(string name, string toggle, string pay, string desc, string descKey, string icon, float x, float width, float choiceX, bool on) =>
        Ui.Node(name).Stretch().Children(
            Ui.Image(name == "chip" ? "spr_bg1" : "spr_bg2", CardLobbyArt.SeedOff, ImageType.Sliced).Pos(x, 53f).Size(width, 120f).NoRaycast(),
            Ui.Image(toggle, CardLobbyArt.SeedOff, ImageType.Sliced).Pos(choiceX, 53f).Size(ChoiceWidth, 120f).Color(1f, 1f, 1f, 0.01f)
                .Child(Ui.Image("check", CardLobbyArt.Outline, ImageType.Sliced).Stretch(-6f, -6f, -6f, -6f).NoRaycast())
                .With<Toggle>(t =>
                {
                    t.Graphic = t.Node.Find("check")!.GetComponent<Image>();
                    t.SetIsOnWithoutNotify(on);
                }),
            LobbyUi.Label(desc, descKey, 22f, LobbyUi.GoldText).Pos(x + 14f, 78f).Size(width - 40f, 36f),
            Ui.Image("spr_bg", CardLobbyArt.SeedOn, ImageType.Sliced).Pos(x - 2f, 27f).Size(ChoiceWidth - 24f, 44f).NoRaycast(),
            Ui.Image("spr_icon", icon).Pos(x - 76f, 26f).Size(36f, 36f).NoRaycast(),
            LobbyUi.Text(pay, "", 28f, LobbyUi.Cream).Pos(x + 12f, 25f).Size(ChoiceWidth - 100f, 40f));
}
