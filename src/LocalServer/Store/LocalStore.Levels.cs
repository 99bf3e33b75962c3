using Cardlume.LocalServer.Content;
using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// Experience and levels. Every coin staked at a slot machine or a table earns experience (one point
/// per <see cref="Levels.CoinsPerExperience"/> coins); the experience kept is what has been reached in
/// the current level, and reaching a level's experience (<see cref="Levels.ExperienceFor"/>) goes up a
/// level, keeps what is left over and pays the new level's reward (<see cref="Levels.RewardFor"/>) into
/// the player's coins, in the same transaction as the play. The avatars a level unlocks follow from
/// the level. At the top level no more experience is kept.
/// </summary>
public sealed partial class LocalStore
{
    private static LevelProgress AddExperience(SqliteConnection connection, SqliteTransaction transaction, long user, long staked)
    {
        int level;
        long experience;
        using (var select = Command(connection, "SELECT level, experience FROM accounts WHERE id = $user;", ("$user", user)))
        {
            select.Transaction = transaction;
            using var reader = select.ExecuteReader();
            if (!reader.Read())
            {
                throw new InvalidOperationException($"No account {FormatUserId(user)}.");
            }

            level = reader.GetInt32(0);
            experience = reader.GetInt64(1);
        }

        var points = Levels.ExperienceOf(staked);
        if (points == 0 || level >= Levels.MaxLevel)
        {
            return new LevelProgress(level, experience, 0, 0);
        }

        experience = checked(experience + points);
        var gained = 0;
        long reward = 0;
        while (level < Levels.MaxLevel && experience >= Levels.ExperienceFor(level))
        {
            experience -= Levels.ExperienceFor(level);
            level++;
            gained++;
            reward = checked(reward + Levels.RewardFor(level));
        }

        if (level >= Levels.MaxLevel)
        {
            experience = 0;
        }

        Execute(connection, transaction, "UPDATE accounts SET level = $level, experience = $experience WHERE id = $user;",
            ("$level", level), ("$experience", experience), ("$user", user));
        if (reward > 0)
        {
            WriteGoods(connection, transaction, user, GoodsKind.Coin, checked(ReadGoods(connection, transaction, user, GoodsKind.Coin) + reward));
        }

        return new LevelProgress(level, experience, gained, reward);
    }
}
