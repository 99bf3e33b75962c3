using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tables;
using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// Missions and quests. Every settled slot spin and table round counts for them in its own transaction
/// (<see cref="CountMissions"/>), so progress is never shown for play the store does not hold; a quest that
/// completes pays its reward there too. Collecting a mission, and a reroll with its voucher, are one transaction
/// each, so a reward is paid once however often it is asked for.
/// </summary>
public sealed class MissionStore : StoreSection
{
    private readonly PlayerStateStore _state;

    internal MissionStore(StoreDatabase database, PlayerStateStore state)
        : base(database)
    {
        _state = state;
    }

    /// <summary>The player's missions of today (a fresh sheet on a new day).</summary>
    internal MissionSheet GetMissions(string userId) =>
        MissionSheet.Read(_state.GetState(userId, PlayerKeys.MissionSheet), Today());

    internal QuestSheet GetQuests(string userId) => QuestSheet.Read(_state.GetState(userId, PlayerKeys.QuestSheet));

    /// <summary>Sets a mission's progress (developer and test set-ups); a mission not in today's hand is left alone.</summary>
    internal void SetMissionProgress(string userId, string missionId, long progress)
    {
        var sheet = GetMissions(userId);
        if (sheet.Hand.Contains(missionId))
        {
            sheet.Progress[missionId] = progress;
            _state.SetState(userId, PlayerKeys.MissionSheet, sheet.Write());
        }
    }

    /// <summary>Collects a finished mission of the hand: what it paid, or null when it is not ready (nothing changes then).</summary>
    public MissionReward? ClaimMission(string userId, string missionId)
    {
        var user = RequireUserId(userId);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction(deferred: false);
        if (!AccountStore.AccountExists(connection, transaction, user))
        {
            return null;
        }

        var sheet = ReadMissionSheet(connection, transaction, user);
        if (sheet.Claim(missionId) is not { } paid)
        {
            return null;
        }

        var reward = Pay(connection, transaction, user, paid.Select(mission => mission.Reward));
        PlayerStateStore.WriteState(connection, transaction, user, PlayerKeys.MissionSheet, sheet.Write());
        transaction.Commit();
        return reward;
    }

    /// <summary>Swaps a mission of the hand for another at the cost given; the outcome says whether it was done and why not.</summary>
    public TradeOutcome RerollMission(string userId, string missionId, GoodsChange cost)
    {
        var user = RequireUserId(userId);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction(deferred: false);
        if (!AccountStore.AccountExists(connection, transaction, user))
        {
            return TradeOutcome.NoAccount;
        }

        var sheet = ReadMissionSheet(connection, transaction, user);
        if (!sheet.Reroll(missionId))
        {
            return TradeOutcome.AlreadyDone;
        }

        var held = GoodsStore.ReadGoods(connection, transaction, user, cost.Kind) + cost.Delta;
        if (held < 0)
        {
            return TradeOutcome.NotEnough;
        }

        GoodsStore.WriteGoods(connection, transaction, user, cost.Kind, held);
        PlayerStateStore.WriteState(connection, transaction, user, PlayerKeys.MissionSheet, sheet.Write());
        transaction.Commit();
        return TradeOutcome.Applied;
    }

    /// <summary>Counts a play outside a spin or a round (a visit to the mission screen, an inbox gift) for the quests and missions.</summary>
    public void CountPlay(string userId, MissionPlay play)
    {
        var user = RequireUserId(userId);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction(deferred: false);
        if (!AccountStore.AccountExists(connection, transaction, user))
        {
            return;
        }

        CountMissions(connection, transaction, user, play);
        transaction.Commit();
    }

    /// <summary>
    /// Counts a human's line of a settled round that had a stake in it for the mission game its table's definition
    /// names for the channel (Baccarat, a Super Six channel's rounds as Super Six, Blackjack); other tables count for
    /// no mission. The level any quest reward reached.
    /// </summary>
    internal LevelProgress CountTableRound(SqliteConnection connection, SqliteTransaction transaction, long user, HandSettlement settlement, SettlementLine line)
    {
        var channel = Channels.Find(settlement.Channel);
        var game = channel is not null && CardTableGames.For(channel.Game)?.MissionGame is { } mission ? mission(channel) : -1;
        return game < 0 || line.Stake <= 0
            ? default
            : CountMissions(connection, transaction, user, MissionPlay.Round(game, settlement.Channel, line.Stake, line.Payout));
    }

    /// <summary>
    /// Counts a play for the missions of the hand and the open quests, in the play's own transaction; quests it
    /// completes are paid. The level their rewards reached (nothing gained when none was paid).
    /// </summary>
    internal LevelProgress CountMissions(SqliteConnection connection, SqliteTransaction transaction, long user, MissionPlay play)
    {
        var missions = ReadMissionSheet(connection, transaction, user);
        if (missions.Count(play))
        {
            PlayerStateStore.WriteState(connection, transaction, user, PlayerKeys.MissionSheet, missions.Write());
        }

        var quests = QuestSheet.Read(PlayerStateStore.ReadState(connection, transaction, user, PlayerKeys.QuestSheet));
        var before = quests.Write();
        var completed = quests.Count(play);
        var level = completed.Count > 0 ? Pay(connection, transaction, user, completed.Select(quest => quest.Reward)).Level : default;
        var after = quests.Write();
        if (after != before)
        {
            PlayerStateStore.WriteState(connection, transaction, user, PlayerKeys.QuestSheet, after);
        }

        return level;
    }

    private MissionSheet ReadMissionSheet(SqliteConnection connection, SqliteTransaction transaction, long user) =>
        MissionSheet.Read(PlayerStateStore.ReadState(connection, transaction, user, PlayerKeys.MissionSheet), Today());

    // Vouchers and coins go to the coins outside any seat; experience may reach a level, whose reward is paid with it.
    private static MissionReward Pay(SqliteConnection connection, SqliteTransaction transaction, long user, IEnumerable<string> rewards)
    {
        long vouchers = 0, coins = 0, experience = 0;
        foreach (var text in rewards)
        {
            var (v, c, x) = MissionReward.Read(text);
            vouchers = checked(vouchers + v);
            coins = checked(coins + c);
            experience = checked(experience + x);
        }

        if (vouchers > 0)
        {
            GoodsStore.WriteGoods(connection, transaction, user, GoodsKind.Voucher, checked(GoodsStore.ReadGoods(connection, transaction, user, GoodsKind.Voucher) + vouchers));
        }

        if (coins > 0)
        {
            GoodsStore.WriteGoods(connection, transaction, user, GoodsKind.Coin, checked(GoodsStore.ReadGoods(connection, transaction, user, GoodsKind.Coin) + coins));
        }

        // Experience is earned by the coins staked; a reward's points are counted as the stake that earns them.
        var level = AccountStore.AddExperience(connection, transaction, user, checked(experience * Levels.CoinsPerExperience));
        return new MissionReward(vouchers, coins, experience, level);
    }

}
