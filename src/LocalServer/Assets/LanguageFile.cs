using System.Text;
using Cardlume.LocalServer.Content;

namespace Cardlume.LocalServer.Assets;

/// <summary>
/// The server's copy of "lang.csv": a header of the key column and the language codes, then one
/// record per key. Downloaded texts replace the client's built-in ones key by key, so this copy
/// holds only the texts the server owns: the names of its channels and rules and the messages of
/// its own popups. Fields holding a comma, a quote or a line break are quoted, quotes doubled.
/// </summary>
public static class LanguageFile
{
    public const string FileName = "lang.csv";

    public static string Build()
    {
        var entries = new List<(string Key, string English, string Korean)>
        {
            ("game_name_7poker", "7 Poker", "7포커"),
            ("game_name_baduki", "Baduki", "바둑이"),
            ("game_name_holdem", "Hold'em", "홀덤"),
            ("game_name_baccarat", "Baccarat", "바카라"),
            ("rule_poker7_0", "4-card start", "4구 시작"),
            ("rule_baduki_0", "Exchange first", "교환 시작"),
            ("rule_baduki_2", "Blind bet", "블라인드 베팅"),
            ("pop_networkerror_title", "Network error", "네트워크 오류"),
            ("pop_networkerror_msg", "The connection was lost.\nPress OK to try again.", "연결이 끊겼습니다.\n확인을 눌러 다시 시도하세요."),
            ("pop_verification_title", "Verification", "본인 인증"),
            ("pop_verification_msg", "Please verify your identity and age to continue.", "계속하려면 본인 및 연령 인증이 필요합니다."),
            ("pop_verification_btn_phone", "By mobile phone", "휴대폰 인증"),
            ("pop_verification_btn_card", "By card", "카드 인증"),
            ("second_password_login", "Second password", "2차 비밀번호"),
            ("patch_table_fail", "The game data could not be updated, so the game will close.", "게임 데이터를 갱신하지 못해 게임을 종료합니다."),
        };
        foreach (var channel in Channels.All)
        {
            var id = channel.Id.ToLowerInvariant();
            entries.Add(("channel_" + id, channel.Id.Replace('_', ' '), channel.Id.Replace('_', ' ')));
        }

        var text = new StringBuilder("KEY,en,ko\n");
        foreach (var (key, english, korean) in entries)
        {
            text.Append(key).Append(',').Append(Field(english)).Append(',').Append(Field(korean)).Append('\n');
        }

        return text.ToString();
    }

    private static string Field(string value) =>
        value.IndexOfAny([',', '"', '\n', '\r']) < 0 ? value : "\"" + value.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
}
