using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// What a nickname may be: 2 to 16 printable ASCII characters (letters, digits, blanks and signs, as the client's
/// field lets through), not blank alone, and not the nickname of another player (in any case).
/// </summary>
internal static class Nicknames
{
    public const int Shortest = 2;
    public const int Longest = 16;

    /// <summary>Why the player may not take the nickname, or null when it may.</summary>
    public static string? Refusal(LocalStore store, string userId, string? nickname)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (nickname is null || nickname.Length < Shortest || nickname.Length > Longest || string.IsNullOrWhiteSpace(nickname))
        {
            return "닉네임은 2자에서 16자까지입니다.";
        }

        if (nickname.Any(c => c is < ' ' or > '~'))
        {
            return "닉네임에는 문자, 숫자, 공백과 기호만 쓸 수 있습니다.";
        }

        foreach (var id in store.Friends.SearchNicknames(userId, nickname, 50))
        {
            if (string.Equals(FriendBook.Nickname(store, id), nickname, StringComparison.OrdinalIgnoreCase))
            {
                return "이미 쓰이는 닉네임입니다.";
            }
        }

        return null;
    }
}
