using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.CardLobby;

/// <summary>
/// The coin channel popup: the title bar and, under "channel/grid", a fixed pool of channel cards in two rows of
/// three. A card takes the pointer but has no button of its own, so a press is the popup's pick only. Stored hidden.
/// </summary>
public static class PopCoinChannelLayout
{
    public const int Cards = 6;

    private const float CardWidth = 200f;
    private const float CardHeight = 150f;

    public static Node Build()
    {
        var cards = new UiNode[Cards];
        for (int i = 0; i < cards.Length; i++)
        {
            cards[i] = Card("channel" + i).Pos((i % 3 - 1) * (CardWidth + 24f), i < 3 ? 84f : -84f);
        }
        return Ui.SubCanvas(PopCoinChannel.TEMPLATE, 1).Stretch().With<PopCoinChannel>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(760f, 480f),
                PopFriendLayout.TitleBar("pop_coin_channel_title", 760f, 200f),
                Ui.Node("channel").Pos(0f, -30f).Size(700f, 360f).Child(Ui.Node("grid").Stretch().Children(cards)))
            .Active(false)
            .Build();
    }

    private static UiNode Card(string name) =>
        Ui.Image(name, CardLobbyArt.SeedOff, ImageType.Sliced).Size(CardWidth, CardHeight).Children(
                LobbyUi.Text("tf_title", "", 24f, LobbyUi.Cream).Pos(0f, 46f).Size(180f, 36f),
                Ui.Node("money").Pos(0f, 0f).Size(180f, 44f).Children(
                    Ui.Image("dark").Stretch().Color(0f, 0f, 0f, 0.35f).NoRaycast(),
                    Ui.Image("icon", ArtNames.Coin).Pos(-64f, 0f).Size(30f, 30f).NoRaycast(),
                    LobbyUi.Text("tf", "", 26f, LobbyUi.Cream).Pos(18f, 0f).Size(130f, 40f)),
                Ui.Node("channelRule").Pos(0f, -46f).Size(180f, 32f).Children(
                    Ui.Image("jackpot", CardLobbyArt.Jackpot).Pos(-70f, 0f).Size(28f, 28f).NoRaycast(),
                    LobbyUi.Text("tf", "", 18f, LobbyUi.GoldText).Pos(12f, 0f).Size(140f, 30f)),
                Ui.Image("lock", CardLobbyArt.LockCover, ImageType.Sliced).Stretch().NoRaycast().Children(
                    Ui.Image("icon", LobbyArt.Lock).Pos(0f, 24f).Size(40f, 40f).NoRaycast(),
                    LobbyUi.Text("tf", "", 16f, LobbyUi.Cream).Pos(0f, -30f).Size(180f, 56f)))
            .With<BtnChannel>();
}
