/*
 * Checks that loading the language file replaces the slot machines' built-in texts with the Korean
 * ones. A row carries a delegate instead of a string, so the text is read inside the test, after
 * LocalizingManager.Init and then LocalizingManagerSlot.Init have run. SlotTextData is static and
 * shared by the rows.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The slot machines' common texts, filled from the language file for the session: the machines read in the client's language.</summary>
public sealed class SlotTextTableTests : HostTest
{
    /// <summary>
    /// Filled rows format with the invariant culture, so the result does not depend on the
    /// machine's own settings.
    /// </summary>
    public static TheoryData<string, Func<string>, string> Texts => new()
    {
        { "the bar's wish before a spin", static () => SlotTextData.good_luck, "행운을 빌어요!" },
        { "the bar's total bet", static () => SlotTextData.total_bet, "총 베팅" },
        { "the bar's line count, filled", static () => string.Format(System.Globalization.CultureInfo.InvariantCulture, SlotTextData.playing_lines, 20), "20라인 플레이" },
        { "a line's win, filled", static () => string.Format(System.Globalization.CultureInfo.InvariantCulture, SlotTextData.line_get_money, 1, "7,500"), "라인 1 당첨 7,500" },
        { "the dialogs' confirm", static () => SlotTextData.confirm, "확인" },
        { "the leave question", static () => SlotTextData.go_lobby_main.Split("<br>")[1], "정말 나가시겠습니까?" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Once_the_language_file_has_loaded_the_machines_common_texts_come_from_it(string what, Func<string> text, string expected)
    {
        // Each session starts from the engine's own texts.
        Assert.Equal("GOOD LUCK!", SlotTextData.good_luck);
        LocalizingManager.Init();

        LocalizingManagerSlot.Init();

        // Assert.True carries a message, so a failure names the row and the text found.
        Assert.True(expected == text(), what + ": " + text());
    }
}
