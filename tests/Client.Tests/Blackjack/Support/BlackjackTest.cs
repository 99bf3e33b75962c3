using Cardlume.Blackjack;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.LocalServer.Content;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Blackjack;

/// <summary>
/// A Blackjack table test: the whole client registered, the signed-in player "me", the stand-in's Blackjack channels
/// in the channel table, and the table scene's paths. Messages reach the table through the game-server client's
/// dispatcher, as received messages do.
/// </summary>
public abstract class BlackjackTest : HostTest
{
    public const string Me = "me";
    public const string Scene = BJ_GameManager.SceneName;
    public const string TablePath = Scene + "/BJ_GameUI/Table";

    protected BlackjackTest()
    {
        TestClient.Register();
        WebServerData.GetInstance().authData.userId = Me;
        var channels = ChannelData.GetInstance();
        foreach (var channel in Channels.All)
        {
            if (channel.Game == GameType.BlackJack)
            {
                channels.dic[channel.Id] = Row(channel);
            }
        }
        Sent = [];
        SessionSend = BJ_NetworkManager.Send;
        BJ_NetworkManager.Send = (type, seat, sub) =>
        {
            Sent.Add((type, seat, sub));
            return true;
        };
    }

    /// <summary>Every action the table sent, in order (while the recording send is in place).</summary>
    protected List<(BJActionType Type, int Seat, int Sub)> Sent { get; }

    /// <summary>The table's own send to the game-server session, which the recording send stands in for.</summary>
    protected Func<BJActionType, int, int, bool> SessionSend { get; }

    protected static BJ_GameData Data => BJ_GameData.GetInstance();

    /// <summary>Makes the channel current and loads the table scene.</summary>
    protected void LoadTable(string channel = "BJ_01")
    {
        ChannelData.GetInstance().SetChannelName(channel);
        Host.LoadScene(Scene);
        Host.Step();
    }

    protected static void Dispatch(MessageId id, byte[] body) => GameServerIO.GetInstance().DispatchEvent(id, MessageBody.Open(body));

    protected T Find<T>(string path)
        where T : Component => Host.Get(path).GetComponent<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name + " at " + path);

    protected BJ_Hand Hand(int seat, int hand = 0) =>
        seat < 0
            ? Find<BJ_Hand>(TablePath + "/BJ_HandGroup_dealer/hand_dealer")
            : Find<BJ_Hand>(TablePath + "/BJ_HandGroup_" + seat + "/hand_" + hand);

    protected List<CardType> Cards(int seat, int hand = 0) => Hand(seat, hand).GetCardTypeList();

    protected static TableRowChannel Row(ChannelDefinition channel) => new()
    {
        ID = channel.Id,
        GT = (int)channel.Game,
        MT = 0,
        MIN = channel.Min,
        MAX = channel.Max,
        MPM = channel.MinBalance,
        BETLIST = channel.BetList,
        BET_MIN = channel.BetMin,
        BET_MAX = channel.BetMax,
        HARD_SPLIT = channel.HardSplit,
        BLACKJACK_DECK = channel.Deck,
        BLACKJACK_SURRENDER = channel.Surrender,
        MULTI_SEAT = channel.MultiSeat,
        CHANNEL_TYPE = channel.ChannelType,
        VOUCHER_MIN = channel.VoucherMin,
    };
}
