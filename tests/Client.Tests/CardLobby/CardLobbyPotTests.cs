/*
 * Follows a jackpot amount from a prepared server reply, or from the value set by a heartbeat, to
 * the text of the lobby's ticker. The reply has to be prepared before OpenCardLobby runs, because
 * opening the scene is what sends the request.
 */
using Cardlume.CardLobby;
using Cardlume.Client.Tests.CardLobbyServices;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;

namespace Cardlume.Client.Tests.CardLobby;

/// <summary>The card lobby's ticker takes the pot from the jackpot history reply, with no community heartbeat.</summary>
public sealed class CardLobbyPotTests : ShopTest
{
    private ViewJackpot OpenCardLobby()
    {
        GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName);
        Host.StepSeconds(2);
        return Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneCardLobby.SceneName, includeInactive: true)!
            .GetComponentInChildren<ViewJackpot>()!;
    }

    [Theory]
    [InlineData(5_430_000_000L, 0L, 5_430_000_000L)]
    [InlineData(0L, 7_000L, 7_000L)]
    public void The_card_lobby_shows_the_pot_of_the_jackpot_reply_and_a_reply_without_one_keeps_the_heartbeats(
        long replied, long heartbeat, long shown)
    {
        // A jackpotChip of 0 counts as no pot: in the second case the 7,000 set beforehand stays
        // on the ticker.
        Reply("ToS_JACKPOT_INFO", "ToC_JACKPOT_INFO|{\"ydChip\":0,\"ydPlayer\":0,\"jackpotChip\":" + replied + "}");
        if (heartbeat > 0)
        {
            CommunicationServerManager.SetPotMoney(heartbeat);
        }

        var ticker = OpenCardLobby();

        // One request for one opening, so the shown amount comes from a single reply.
        Assert.Equal(1, Count("ToS_JACKPOT_INFO"));
        Assert.Equal(StringUtil.GetComma(shown), ticker.tf_pot!.Content);
    }
}
