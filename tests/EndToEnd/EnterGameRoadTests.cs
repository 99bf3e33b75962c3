using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.EndToEnd;

/// <summary>
/// Table entry after the sign-in road: the enter-game request goes to the stand-in's web API, its reply's
/// connection data reaches the table, and the game-server session connects with it and is seated.
/// </summary>
public sealed class EnterGameRoadTests : IDisposable
{
    private readonly Road _road = new();
    private readonly List<string> _entries = [];

    private static WebServerManager Web => WebServerManager.GetInstance()!;

    /// <summary>Signs in with enough coins for every stake of the tests and follows the entries and the session's first answer.</summary>
    private List<GS2C_ENTER_GAME> SignInWithCoins()
    {
        _road.SignIn();
        _road.Server.Server.Store.Goods.SetGoods(Road.Data.authData.userId!, GoodsKind.Coin, 1_000_000);
        Web.OnEnterGameComplete += () => _entries.Add("complete");
        Web.OnEnterGameFail += () => _entries.Add("fail");
        var answers = new List<GS2C_ENTER_GAME>();
        GameServerIO.GetInstance().Subscribe<GS2C_ENTER_GAME>(MessageId.GS2C_EnterGame, answers.Add);
        return answers;
    }

    private static bool Seated(List<GS2C_ENTER_GAME> answers)
    {
        var userId = Road.Data.authData.userId;
        foreach (var answer in answers)
        {
            for (int i = 0; i < answer.PlayerInfosLength; i++)
            {
                if (answer.PlayerInfos(i)!.Value.PlayerId == userId)
                {
                    return true;
                }
            }
        }
        return false;
    }

    [Fact]
    public void A_holdem_channel_entry_connects_the_session_at_once_and_seats_the_player()
    {
        var answers = SignInWithCoins();

        Assert.NotNull(Web.EnterGame("CHANNEL", "HOLDEM_01", -1, ""));
        _road.StepUntil(() => GameServerManager.GetInstance().isEnable, "the table's first answer");
        _road.StepUntil(() => Seated(answers), "the player's seat");

        Assert.Equal("ToS_ENTER_GAME", _road.Posted[^1]);
        Assert.Equal(["complete"], _entries);
        Assert.Equal(GameType.Holdem, GameServerData.GetInstance().game_type);
        Assert.Equal((LOUNGE_ENTER_TYPE.HOLDEM, "HOLDEM_01"), (LoungeGameManager.GetInstance()!.exitGame, LoungeGameManager.GetInstance()!.curJoinChannelName));
        Assert.False(Web.CheckTimeLockEntergame());
        Assert.Empty(_road.Host.Errors);
    }

    [Fact]
    public void A_seven_card_table_takes_the_entry_and_connects_when_it_starts()
    {
        var answers = SignInWithCoins();
        var handed = new List<bool>();
        // The table's part, as a table registers it: it is handed the reconnect flag and connects with the saved data.
        new ClientRegistry().TableEntry(GameType.Poker7, reconnect =>
        {
            handed.Add(reconnect);
            GameServerManager.ConnectNew();
        });

        Assert.NotNull(Web.EnterGame("CHANNEL", "POKER7_01", -1, ""));
        Assert.Null(Web.EnterGame("CHANNEL", "POKER7_01", -1, ""));
        _road.StepUntil(() => GameServerManager.GetInstance().isEnable, "the table's first answer");
        _road.StepUntil(() => Seated(answers), "the player's seat");

        Assert.Single(_road.Posted, "ToS_ENTER_GAME");
        Assert.Equal([false], handed);
        Assert.Equal(["complete"], _entries);
        Assert.Equal(GameType.Poker7, GameServerData.GetInstance().game_type);
        Assert.Null(GameServerManager.connectGame_save);
    }

    public void Dispose()
    {
        GameServerManager.connectGame_save = null;
        _road.Dispose();
    }
}
