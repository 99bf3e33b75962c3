using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Identity;
using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// What happens to an account outside any single request: its start as a new player, the daily
/// step of the first session start of a day, and the table settings a session start carries.
/// </summary>
internal static class PlayerSetup
{
    /// <summary>
    /// Developer ids of these forms make accounts that exercise the sign-in refusals: "dev:verify-…"
    /// must pass an identity verification; "dev:password-&lt;text&gt;" has the second password &lt;text&gt;.
    /// </summary>
    public const string VerifySeed = IdentityValidator.DeveloperPrefix + "verify-";
    public const string PasswordSeed = IdentityValidator.DeveloperPrefix + "password-";

    private static readonly string[] PushSettings = ["ALLOW_PUSH", "NIGHT_PUSH"];

    /// <summary>What a new account starts with: goods, nickname, avatar, the time-bonus clock, and in developer mode the refusals its id asks for.</summary>
    public static AccountSeed NewAccountSeed(ServerContext server, Account account)
    {
        var seed = new AccountSeed(
            NewPlayer.Goods,
            new Dictionary<string, string>(StringComparer.Ordinal)
            {
                [PlayerKeys.Nickname] = NewPlayer.Nickname(account.UserId),
                [PlayerKeys.Avatar] = NewPlayer.Avatar,
            },
            new Dictionary<string, string>(StringComparer.Ordinal)
            {
                [PlayerKeys.TimeBonusAt] = server.Clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture),
            });
        if (!server.Identities.DeveloperMode)
        {
            return seed;
        }

        if (account.Identity.StartsWith(VerifySeed, StringComparison.Ordinal))
        {
            return seed with { VerificationRequired = true };
        }

        if (account.Identity.StartsWith(PasswordSeed, StringComparison.Ordinal) && account.Identity.Length > PasswordSeed.Length)
        {
            var password = account.Identity[PasswordSeed.Length..];
            return seed with { SecondPassword = (PasswordForms.Plain(password, account.UserId), PasswordForms.Login(password, account.UserId)) };
        }

        return seed;
    }

    /// <summary>
    /// The first session start of a day counts one more attendance day, and one more day of the current run when
    /// the player came the day before (a missed day starts the run again at 1).
    /// </summary>
    public static void StartDay(ServerContext server, string userId)
    {
        var now = server.Clock.GetUtcNow();
        var today = ServerCalendar.DayKey(now);
        var last = server.Store.State.GetState(userId, PlayerKeys.LastInitDay);
        if (last == today)
        {
            return;
        }

        var run = last == ServerCalendar.DayKey(now.AddDays(-1))
            && int.TryParse(server.Store.State.GetState(userId, PlayerKeys.AttendRun), NumberStyles.None, CultureInfo.InvariantCulture, out var heldRun)
                ? heldRun + 1
                : 1;
        server.Store.State.SetState(userId, PlayerKeys.AttendRun, run.ToString(CultureInfo.InvariantCulture));
        var days = int.TryParse(server.Store.State.GetState(userId, PlayerKeys.AttendDay), NumberStyles.None, CultureInfo.InvariantCulture, out var held) ? held : 0;
        var next = days >= Attendance.Days ? 1 : days + 1;
        server.Store.State.SetState(userId, PlayerKeys.AttendDay, next.ToString(CultureInfo.InvariantCulture));
        server.Store.State.SetState(userId, PlayerKeys.LastInitDay, today);
    }

    /// <summary>Keeps the push switches ("Y" or "N") of the table settings; the push token is not kept, as this server sends no pushes.</summary>
    public static void SaveInitParams(ServerContext server, string userId, Dictionary<string, string>? initParams)
    {
        if (initParams is null)
        {
            return;
        }

        foreach (var key in PushSettings)
        {
            if (initParams.TryGetValue(key, out var value) && value is "Y" or "N")
            {
                server.Store.Settings.SetSetting(userId, key, value);
            }
        }
    }

    /// <summary>The first lobby entry of a day is a new day for the client.</summary>
    public static bool TakeNewDay(ServerContext server, string userId)
    {
        var today = ServerCalendar.DayKey(server.Clock.GetUtcNow());
        if (server.Store.State.GetState(userId, PlayerKeys.LastLobbyDay) == today)
        {
            return false;
        }

        server.Store.State.SetState(userId, PlayerKeys.LastLobbyDay, today);
        return true;
    }
}
