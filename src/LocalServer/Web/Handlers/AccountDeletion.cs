using System.Globalization;
using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// An account's deletion waits <see cref="Grace"/> before it is carried out: until then every session start
/// of the account is answered with the "RESTORE" popup (its option "EXPIRE_TIME" the deletion time, Unix
/// seconds), and a session start that asks for the restore ("RESTORE" = "Y" among its init parameters) keeps
/// the account as it was. The first sign-in after the deletion time removes the account and all it held,
/// so an identity provider's account signs in to a new one.
/// </summary>
internal static class AccountDeletion
{
    public const string DueKey = "DELETION_DUE";
    public const string RestorePopup = "RESTORE";
    public const string RestoreParam = "RESTORE";
    public const string ExpireOption = "EXPIRE_TIME";
    public const string DeletionPending = "ACCOUNT_DELETION_PENDING";

    public static readonly TimeSpan Grace = TimeSpan.FromDays(14);

    /// <summary>The deletion time of the account (Unix seconds); null while none is asked for.</summary>
    public static long? Due(LocalStore store, string userId) =>
        long.TryParse(store.State.GetState(userId, DueKey), NumberStyles.None, CultureInfo.InvariantCulture, out var due) ? due : null;

    public static long Ask(LocalStore store, string userId, DateTimeOffset now)
    {
        var due = (now + Grace).ToUnixTimeSeconds();
        store.State.SetState(userId, DueKey, due.ToString(CultureInfo.InvariantCulture));
        return due;
    }

    public static void Restore(LocalStore store, string userId) => store.State.SetState(userId, DueKey, null);

    /// <summary>Carries out a deletion whose time has come; true when the account was removed.</summary>
    public static bool CarryOutWhenDue(LocalStore store, string userId, DateTimeOffset now) =>
        Due(store, userId) is { } due && due <= now.ToUnixTimeSeconds() && store.Accounts.DeleteAccount(userId);

    /// <summary>The session start's answer while a deletion waits: the restore popup.</summary>
    public static WebReply Pending(long due) => WebReply.Error(
        DeletionPending,
        "계정 삭제",
        "이 계정은 삭제 대기 중입니다.",
        RestorePopup,
        new Dictionary<string, string> { [ExpireOption] = due.ToString(CultureInfo.InvariantCulture) });
}
