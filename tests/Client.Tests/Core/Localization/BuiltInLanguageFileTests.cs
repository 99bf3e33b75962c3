/*
 * Checks that the embedded language file parses, has the texts the client asks for, and keeps line
 * breaks and comma lists intact. Keys come from two fixed lists and from a regex scan of the
 * client's source files. A missing key is recognised by the leading '#' that GetStr puts in front
 * of it. LocalizingManager holds static state, so it is reset before and after each test, and the
 * shared xUnit collection keeps these tests from running in parallel with others in it.
 */
using System.Text.RegularExpressions;
using Cardlume.Client.Tests.Structure;
using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Localization;

[Collection(LanguageStateCollection.Name)]
public sealed partial class BuiltInLanguageFileTests : IDisposable
{
    public BuiltInLanguageFileTests() => LocalizingManager.Reset();

    public void Dispose() => LocalizingManager.Reset();

    public static TheoryData<string> FailurePopupKeys => new()
    {
        "pop_networkerror_title", "pop_networkerror_msg",
        "pop_system_error_title", "pop_system_msg",
        "pop_gameserver_error_title", "pop_gameserver_error_msg",
        "pop_gameserver_fail_title", "pop_gameserver_fail_msg",
        "pop_queue_error_title", "pop_queue_msg",
        "err_connect", "patch_table_fail", "info", "ok",
    };

    public static TheoryData<string> ScreenKeys => new()
    {
        "exit", "msg_exit", "btn_exit", "btn_cancel", "second_password_login", "popup_purchase_title_txt",
        "purchase_msg", "pop_maxalert_asset", "no_ruby_purchase", "asset_format_chip", "game_name_holdem",
        "rule_poker7_1", "rule_baduki_2", "rule_holdem_b", "ingame_winbygiveup", "ingame_setting_sound_on",
        "ingame_setting_msg", "setting_vce_f1", "ingame_emoti_7_text_2", "ingame_roominfo_averagePotMoney",
        "poker7hand_fullhouse", "holdem_royalflush", "badukihand_made8", "kick_toast_msg", "selectGirl",
        "slotmachine_total_win", "public_log_url", "store_url_ios",
    };

    [Fact]
    public void The_built_in_copy_parses_and_shows_the_korean_column()
    {
        var records = CSVParser.parseCSV(LocalizingManager.BuiltInPath);

        Assert.NotNull(records);
        Assert.Equal(["KEY", "kr", "en"], records[0]);
        // Exactly three fields per record also catches an unquoted comma, which would split a text
        // into a fourth.
        Assert.All(records, r => Assert.Equal(3, r.Length));
        // A repeated key would make the distinct count smaller than the record count.
        Assert.Equal(records.Count, records.Select(r => r[0]).Distinct().Count());
        Assert.Equal("확인", LocalizingManager.GetStr("ok"));
    }

    [Theory]
    [MemberData(nameof(FailurePopupKeys))]
    [MemberData(nameof(ScreenKeys))]
    public void The_built_in_copy_holds_the_key(string key)
    {
        var text = LocalizingManager.GetStr(key);

        Assert.False(text.StartsWith('#'), $"{key} is missing");
        Assert.NotEmpty(text);
    }

    /// <summary>Every key a screen asks the language file for by name has a Korean text, never English prose.</summary>
    [Fact]
    public void Every_key_the_screens_ask_for_has_a_korean_text()
    {
        // Finds keys written as plain string literals in the call. Interpolated, concatenated or
        // variable keys do not match and need an entry in the lists above.
        var keys = ClientSource.SourceFiles()
            .SelectMany(file => KeyLookup().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value))
            .Distinct()
            .ToList();

        // Assert.All passes on an empty list, so without this check a scan that finds nothing
        // would look like success.
        Assert.NotEmpty(keys);
        Assert.All(keys, key =>
        {
            var text = LocalizingManager.GetStr(key);
            Assert.False(text.StartsWith('#'), $"{key} is missing");
            // A text fails when it has no Hangul and two neighbouring Latin words. Single words,
            // numbers and all-capital abbreviations pass, since they may be the same in Korean.
            Assert.False(!Hangul().IsMatch(text) && LatinWords().IsMatch(text), $"{key} reads \"{text}\"");
        });
    }

    /// <summary>
    /// The closing quote must be followed by a comma or bracket, so a literal that is merely the
    /// first part of a longer expression is left out.
    /// </summary>
    [GeneratedRegex(@"(?:GetStr|Localize)\(""([^""]+)""[,)]")]
    private static partial Regex KeyLookup();

    /// <summary>
    /// Covers the precomposed Hangul syllables; separate jamo letters do not count.
    /// </summary>
    [GeneratedRegex(@"[\uAC00-\uD7A3]")]
    private static partial Regex Hangul();

    [GeneratedRegex(@"\b[A-Za-z][a-z]+ [A-Za-z][a-z]+\b")]
    private static partial Regex LatinWords();

    [Fact]
    public void Multi_line_messages_arrive_as_rich_text_breaks()
    {
        Assert.Contains("<br>", LocalizingManager.GetStr("pop_networkerror_msg"));
    }

    /// <summary>
    /// The whole list is one CSV field, so losing its commas or splitting on them would change the
    /// count. Each number must also lead to an existing button text.
    /// </summary>
    [Theory]
    [InlineData("ingame_emoti_pop_list_index", 8)]
    [InlineData("ingame_emoti_bottom_list_index", 5)]
    public void Emoticon_index_lists_keep_their_commas(string key, int buttons)
    {
        var indexes = StringUtil.ParseNumberList(LocalizingManager.GetStr(key));

        Assert.Equal(buttons, indexes.Count);
        Assert.All(indexes, i => Assert.False(LocalizingManager.GetStr($"ingame_emoti_btn_{i}").StartsWith('#')));
    }
}
