using Cardlume.Core;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Core.Data;

/// <summary>
/// A channel table of one or two channels per game type, the channel records over it, and the player's money
/// and the current table set by hand. The server's channel block goes through a hub of its own that is wired
/// to the records, as start-up wires the process-wide one. The game terms are those the card tables register.
/// </summary>
internal sealed class ChannelFixture
{
    public ChannelFixture()
    {
        TableTermsOfTheBuild.Register();
        Rows =
        [
            Row("P7_1K", GameType.Poker7, moneyType: 0, rule: 1, seed: 1_000, min: 1_000, max: 0, bets: "100,,500"),
            Row("P7_10K", GameType.Poker7, moneyType: 0, rule: 3, seed: 10_000, min: 10_000, max: 0, bets: "1,2,3"),
            Row("BD_1K", GameType.Baduki, moneyType: 0, rule: 1, seed: 1_000, min: 1_000, max: 5_000, bets: "1,7"),
            Row("HD_CHIP", GameType.Holdem, moneyType: 1, rule: 0, seed: 2_000, min: 2_000, max: 0, bets: ""),
            Row("BJ_10K", GameType.BlackJack, moneyType: 1, rule: 0, seed: 0, min: 10_000, max: 100_000, bets: "1000,5000,MAX"),
            Row("BCR_1K", GameType.Baccarat, moneyType: 1, rule: 1, seed: 0, min: 1_000, max: -1, bets: "100,500"),
        ];
        Services = new ChannelDataServices
        {
            PlayerTotalMoney = moneyType => Total[moneyType],
            PlayerMoney = moneyType => Plain[moneyType],
            TableGameType = () => TableGame,
            HoldemRule = () => HoldemRule,
            BlindBet = () => BlindBet,
        };
        Channels = new ChannelData(Rows, Services);
        var web = new WebDataServices
        {
            ChannelMin = Channels.UpdateMinData,
            ChannelMax = Channels.UpdateMaxData,
        };
        Hub = new WebServerData(web);
        Services.IsEnter = Hub.channelData.isEnter;
    }

    public List<TableRowChannel> Rows { get; }

    public ChannelDataServices Services { get; }

    public ChannelData Channels { get; }

    public WebServerData Hub { get; }

    /// <summary>Total money by money type (0 coin, 1 chip).</summary>
    public long[] Total { get; } = [0, 0];

    /// <summary>Plain money by money type (0 coin, 1 chip).</summary>
    public long[] Plain { get; } = [0, 0];

    public GameType TableGame { get; set; } = GameType.Poker7;

    public string? HoldemRule { get; set; }

    public bool BlindBet { get; set; }

    public TableRowChannel this[string id] => Rows.Single(row => row.ID == id);

    /// <summary>Gives the player this much money of the type, in total and plain alike.</summary>
    public void SetMoney(int moneyType, long money) => SetMoney(moneyType, money, money);

    public void SetMoney(int moneyType, long total, long plain)
    {
        Total[moneyType] = total;
        Plain[moneyType] = plain;
    }

    private static TableRowChannel Row(string id, GameType game, int moneyType, int rule, long seed, long min, long max, string bets) =>
        new()
        {
            ID = id,
            GT = (int)game,
            MT = moneyType,
            RT = rule,
            SEED = seed,
            MIN = min,
            MAX = max,
            BETLIST = bets,
            RES = "btn_" + id.ToLowerInvariant(),
        };
}
