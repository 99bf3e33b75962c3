using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Setting changes. Keys are upper-case words; the settings the server itself keeps (attendance,
/// creation time, account link) cannot be changed this way; a nickname is held to the rules of
/// <see cref="Nicknames"/>; push switches take "Y" or
/// "N"; an avatar, a dating character and a card pack ("CARDPACK") must be ones the player owns; the push token is accepted but not kept, as this
/// server sends no push messages. The reply carries the whole settings block, changes included.
/// </summary>
internal static class SettingHandlers
{
    public const string PushToken = "DEVICETOKEN";

    /// <summary>The player's dating character: one of the characters the player owns.</summary>
    public const string GirlCharKey = "GIRLCHAR";

    /// <summary>Settings kept per player, the server's own included; the client uses a handful.</summary>
    public const int MaxSettingsPerPlayer = 64;

    private const int MaxKeyLength = 32;
    private const int MaxValueLength = 256;

    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_CHANGE_SETTING>(Change);

    private static WebReply Change(ToS_CHANGE_SETTING change, WebRequest request)
    {
        var account = SessionPlayer.Account(request);
        var changes = change.changeSettingDatas ?? [];
        if (changes.Count > MaxSettingsPerPlayer)
        {
            return TooMany();
        }

        foreach (var (key, value) in changes)
        {
            var refusal = key == PlayerKeys.Nickname
                ? Nicknames.Refusal(request.Server.Store, account.UserId, value)
                : key == PlayerBlocks.CardPackKey
                    ? CardPacks.Owned(account.CreatedAt, request.Server.Clock.GetUtcNow()).ContainsKey(value ?? "") ? null : "내 카드 팩이 아닙니다."
                    : Refusal(key, value, account.Level, avatar => CardShopState.DrawnAvatars(request.Server.Store, account.UserId, request.Server.Clock.GetUtcNow()).Contains(avatar));
            if (refusal is not null)
            {
                return RequestErrors.Refused(RequestErrors.SettingRefused, refusal);
            }
        }

        var kept = changes.Where(change => change.Key != PushToken).ToDictionary(change => change.Key, change => (string?)change.Value, StringComparer.Ordinal);
        if (!request.Server.Store.Settings.TrySetSettings(account.UserId, kept, MaxSettingsPerPlayer))
        {
            return TooMany();
        }

        var blocks = new PlayerBlocks(request.Server, account);
        return WebReply.Of(new ToC_CHANGE_SETTING { C_SettingData = blocks.SettingData(), C_CardPackData = blocks.CardPackData() });
    }

    private static WebReply TooMany() =>
        RequestErrors.Refused(RequestErrors.SettingsFull, "이 플레이어의 설정을 더 저장할 수 없습니다.");

    private static string? Refusal(string key, string? value, int level, Func<string, bool> drawn)
    {
        if (key.Length is 0 or > MaxKeyLength || !key.All(c => char.IsAsciiLetterUpper(c) || char.IsAsciiDigit(c) || c == '_'))
        {
            return "알 수 없는 설정입니다.";
        }

        if (PlayerKeys.ServerOwnedSettings.Contains(key))
        {
            return "바꿀 수 없는 설정입니다.";
        }

        if (value is null || value.Length > MaxValueLength || value.Any(char.IsControl))
        {
            return "이 설정 값은 쓸 수 없습니다.";
        }

        return key switch
        {
            "ALLOW_PUSH" or "NIGHT_PUSH" when value is not ("Y" or "N") => "이 설정 값은 쓸 수 없습니다.",
            PlayerKeys.Avatar when !Levels.OwnsAvatar(level, value) && !drawn(value) => "아직 잠금 해제되지 않은 아바타입니다.",
            GirlCharKey when value.Length > 0 && Datings.Character(value) is null => "내 캐릭터가 아닙니다.",
            _ => null,
        };
    }
}
