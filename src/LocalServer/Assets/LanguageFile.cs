using System.Text;
using Cardlume.LocalServer.Content;

namespace Cardlume.LocalServer.Assets;

/// <summary>
/// The server's copy of "lang.csv": a header of the key column and the language codes, then one
/// record per key. Its columns stand in the order of the client's built-in copy ("kr", then "en"), so the
/// client shows the Korean column of both copies. Downloaded texts replace the client's built-in ones key by key, so this copy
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
            entries.Add(("channel_" + id, channel.Id.Replace('_', ' '), ChannelName(channel)));
        }

        var text = new StringBuilder("KEY,kr,en\n");
        foreach (var (key, english, korean) in entries)
        {
            text.Append(key).Append(',').Append(Field(korean)).Append(',').Append(Field(english)).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>A channel's Korean name: its game's name and its number ("7포커 01").</summary>
    private static string ChannelName(ChannelDefinition channel)
    {
        var cut = channel.Id.LastIndexOf('_');
        var number = cut < 0 ? "" : " " + channel.Id[(cut + 1)..];
        var game = channel.Id[..(cut < 0 ? channel.Id.Length : cut)] switch
        {
            "POKER7" => "7포커",
            "BADUKI" => "바둑이",
            "HOLDEM" => "홀덤",
            "BJ" => "블랙잭",
            "BJP" => "블랙잭 프라이빗",
            "BCR" => "바카라",
            "SBCR" => "슈퍼6 바카라",
            var other => other,
        };
        return game + number;
    }

    private static string Field(string value) =>
        value.IndexOfAny([',', '"', '\n', '\r']) < 0 ? value : "\"" + value.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
}
