using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// What the card lobby's shop keeps per player as named values: the membership grade and its end, the two safes,
/// the avatars drawn with their ends, the free pick of the day and the number of draws (the stream a developer
/// seed draws from). A membership whose end has passed reads as "NONE".
/// </summary>
internal static class CardShopState
{
    public const string Grade = "CL_MEMBERSHIP";
    public const string GradeEnd = "CL_MEMBERSHIP_END";
    public const string ChipSafe = "CL_CHIP_SAFE";
    public const string CoinSafe = "CL_COIN_SAFE";
    public const string AvatarEnd = "CL_AVATAR_END:";
    public const string FreePick = "CL_FREE_PICK";
    public const string Draws = "CL_DRAWS";
    public const string None = "NONE";

    private const long RenewSeconds = 86_400;

    public static string MembershipGrade(LocalStore store, string userId, DateTimeOffset now) =>
        MembershipEnd(store, userId) is { } end && end > now ? store.State.GetState(userId, Grade) ?? None : None;

    public static DateTimeOffset? MembershipEnd(LocalStore store, string userId) =>
        long.TryParse(store.State.GetState(userId, GradeEnd), NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
            ? DateTimeOffset.FromUnixTimeSeconds(seconds)
            : null;

    public static P_Membership Block(LocalStore store, string userId, DateTimeOffset now)
    {
        var grade = MembershipGrade(store, userId, now);
        if (grade == None || MembershipEnd(store, userId) is not { } end)
        {
            return new P_Membership { type = None };
        }

        // A membership renews every day counted back from its end; the last day has no renewal left.
        var left = (long)(end - now).TotalSeconds;
        var renew = left % RenewSeconds;
        return new P_Membership { type = grade, leftSec = left, renewSec = renew > 0 && renew < left ? renew : null };
    }

    /// <summary>
    /// The values a membership purchase sets: the grade bought, held from now or, while a membership runs, from its
    /// end on (the days paid for are carried over to the grade bought), for <see cref="CardShop.MembershipDays"/> days.
    /// </summary>
    public static void AddMembership(IDictionary<string, string> states, string grade, Func<string, string?> current, DateTimeOffset now)
    {
        var end = TradeStore.StoredAmount(current(GradeEnd));
        var from = Math.Max(now.ToUnixTimeSeconds(), end);
        states[Grade] = grade;
        states[GradeEnd] = (from + CardShop.MembershipDays * 86_400L).ToString(CultureInfo.InvariantCulture);
    }

    public static long Stored(LocalStore store, string userId, string key) => TradeStore.StoredAmount(store.State.GetState(userId, key));

    /// <summary>The avatars drawn whose days have not run out, with the second each was drawn last.</summary>
    public static IEnumerable<string> DrawnAvatars(LocalStore store, string userId, DateTimeOffset now) =>
        Levels.Avatars
            .Select(avatar => avatar.Id)
            .Where(id => TradeStore.StoredAmount(store.State.GetState(userId, AvatarEnd + id)) > now.ToUnixTimeSeconds());

    /// <summary>The player block's entries of the card goods: chips, rubies, both safes with their limits and the passbook.</summary>
    public static void AddGoods(Dictionary<string, string> block, LocalStore store, string userId, IReadOnlyDictionary<GoodsKind, long> goods, DateTimeOffset now)
    {
        var grade = MembershipGrade(store, userId, now);
        var (chipLimit, coinLimit) = CardShop.SafeLimits(grade);
        block["CHIP"] = "GAME:" + Number(goods[GoodsKind.Chip]);
        block["RUBY"] = "GAME:" + Number(goods[GoodsKind.Ruby]);
        block["SAFEBOX"] = string.Create(CultureInfo.InvariantCulture,
            $"CHIP:{Stored(store, userId, ChipSafe)},CHIPMAX:{chipLimit},COIN:{Stored(store, userId, CoinSafe)},COINMAX:{coinLimit}");
        block["RAKEBACK"] = "COIN:" + Number(Stored(store, userId, Players.PlayerKeys.Rakeback));
        block["RAKEBACKRATE"] = CardShop.RakebackRate(grade).ToString(CultureInfo.InvariantCulture);
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
