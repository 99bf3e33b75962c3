using Cardlume.CardLobby;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.CardLobby;

/// <summary>
/// The card lobby makes the channel buttons of every card game it lists: the plain ones of the seven-card and Baduki
/// tabs, and the Hold'em ones, whose own press enters the channel quickly; and the Hold'em room creation popup.
/// </summary>
public sealed class ChannelButtonTemplateTests : HostTest
{
    public ChannelButtonTemplateTests() => TestClient.Register();

    [Theory]
    [InlineData("poker7_01", false)]
    [InlineData("baduki_09", false)]
    [InlineData("holdem_01", true)]
    [InlineData("holdem_09", true)]
    public void Each_games_channel_button_is_the_card_lobbys(string res, bool quickEntry)
    {
        var root = Ui.Canvas("test").Build();

        var button = Resources.InstantiateTemplate(UIChannel.PATH + res, root)?.GetComponent<BtnChannel>();

        Assert.NotNull(button);
        Assert.Equal(quickEntry, button is BtnChannelHoldem);
    }

    [Fact]
    public void The_holdem_room_creation_popup_is_the_card_lobbys()
    {
        var root = Ui.Canvas("test").Build();

        Assert.NotNull(Resources.InstantiateTemplate(PopupManager.PATH + PopHoldemCreate.TEMPLATE, root)?.GetComponent<PopHoldemCreate>());
    }
}
