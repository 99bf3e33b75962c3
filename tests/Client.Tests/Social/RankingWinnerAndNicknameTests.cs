/*
 * Checks the weekly winner popup, a ranking row's prize text and the nickname edit. The winner
 * popup is built either directly from a P_Popup, whose options carry the rank as text, or by the
 * server popup queue, which waits until it is closed. The nickname test types into the edit popup,
 * confirms, and reads both the last ToS_CHANGE_SETTING body and the common message. Popups need
 * Host.Step after creation or a click before their nodes are read; the prize test calls a static
 * method and needs no popup.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Social;

namespace Cardlume.Client.Tests.Social;

/// <summary>
/// The weekly ranking winner popup's two looks by rank, a ranking row's prize text, and the nickname rule of the
/// profile edit popup (what is sent, and what is refused with or without a message).
/// </summary>
public sealed class RankingWinnerAndNicknameTests : SocialLobbyTest
{
    /// <summary>
    /// Ranks 3 and 4 sit on either side of the edge between the two looks, and 22 covers a place of
    /// two digits.
    /// </summary>
    public static TheoryData<int, string, string> Ranks => new()
    {
        { 1, "best", "1위" },
        { 3, "best", "3위" },
        { 4, "normal", "4위" },
        { 22, "normal", "22위" },
    };

    [Theory]
    [MemberData(nameof(Ranks))]
    public void The_winner_popup_shows_the_medal_of_the_top_three_and_the_place_written_out_below_in_the_clients_language(int rank, string look, string place)
    {
        var popup = PopRankingWinner.Create(new P_Popup
        {
            text = "Your prize waits in the inbox.",
            button = "INBOX&CLOSE",
            options = new Dictionary<string, string>(StringComparer.Ordinal)
            {
                ["RANK"] = rank.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["SUBTITLE"] = "Slot weekly ranking",
                ["TAG"] = "SLT",
            },
        })!;
        Host.Step(2);

        // The look is also the name of the popup's child node that holds it, so every path below
        // starts from that half.
        var shown = popup.Node.Find(look)!;
        Assert.True(shown.ActiveSelf);
        Assert.False(popup.Node.Find(look == "best" ? "normal" : "best")!.ActiveSelf);
        if (look == "best")
        {
            // Keeps only the active medals and compares the whole list, so rank 3 needs a single
            // lit medal, and its text must read 3위.
            var medals = new[] { "1st", "2nd", "3rd" }.Select(mark => shown.Find("bg_in/" + mark)!).Where(static medal => medal.ActiveSelf).ToList();
            Assert.Equal([place], medals.Select(static medal => medal.Find("text")!.GetComponent<Text>()!.Content));
        }
        else
        {
            Assert.Equal(place, shown.Find("bg_in/group/tf_ranking")!.GetComponent<Text>()!.Content);
        }
        Assert.Equal("Your prize waits in the inbox.", shown.Find("tf_msg")!.GetComponent<Text>()!.Content);
        // The subtitle went in as plain text; the popup itself puts the colour tag around Slot and
        // leaves the other words alone.
        Assert.Equal("<color=#ffe322>Slot</color> weekly ranking", shown.Find("bg_in/tf_subtitle")!.GetComponent<Text>()!.Content);
        Assert.True(shown.Find("btns/btn_1")!.ActiveSelf);
    }

    [Fact]
    public void A_winner_popup_with_one_button_hides_the_inbox_button()
    {
        // Rank 9 takes the normal look, hence the normal/ paths below; button names CLOSE alone,
        // where the test above passes INBOX&CLOSE and finds btn_1 shown.
        var popup = PopRankingWinner.Create(new P_Popup
        {
            button = "CLOSE",
            options = new Dictionary<string, string>(StringComparer.Ordinal) { ["RANK"] = "9" },
        })!;
        Host.Step(2);

        Assert.False(popup.Node.Find("normal/btns/btn_1")!.ActiveSelf);
        Assert.True(popup.Node.Find("normal/btns/btn_2")!.ActiveSelf);
    }

    [Fact]
    public void The_ranking_server_popup_opens_the_winner_popup_and_its_close_moves_the_queue_on()
    {
        var queue = ServerPopupManager.GetInstance()!;
        queue.funcManager.Remove();
        var ran = new List<string>();
        queue.SystemPopAddList([new P_Popup { type = "RANKING", text = "t", button = "CLOSE", options = new() { ["RANK"] = "2" } }]);
        // Queued behind the popup as a probe: ran stays empty while the popup is open and gets
        // "next" once closing it moves the queue on.
        queue.SystemPopAddAction(() => ran.Add("next"));

        queue.SystemPopNext();
        Host.Step(2);
        var popup = PopupManager.GetInstance()!.Get(PopRankingWinner.TEMPLATE)!;
        Assert.True(popup.ActiveSelf);
        Assert.Empty(ran);

        // Rank 2 shows the best look, so the close button to click is the one under best.
        Click(popup.Find("best/bg/btn_close")!);
        Host.Step(2);
        Assert.False(popup.ActiveSelf);
        Assert.Equal(["next"], ran);
    }

    /// <summary>
    /// The part after the colon is what shows: 1500000 is grouped as 1,500,000, GOLD_FRAME is no
    /// number and stays as it is. With no colon, or an empty or null prize, the text is "0".
    /// </summary>
    public static TheoryData<string?, string> Prizes => new()
    {
        { "COIN:1500000", "1,500,000" },
        { "VOUCHER:40", "40" },
        { "ITEM:GOLD_FRAME", "GOLD_FRAME" },
        { "COIN", "0" },
        { "", "0" },
        { null, "0" },
    };

    [Theory]
    [MemberData(nameof(Prizes))]
    public void A_ranking_prize_reads_its_amount_grouped_and_a_prize_that_is_no_number_as_its_name(string? prize, string shown) =>
        Assert.Equal(shown, UIRankingBase.PrizeText(new HistoryData { PRIZE = prize }));

    /// <summary>
    /// Each row holds the typed text, the nickname sent (null for none) and whether the error
    /// shows. "Ace Høy" loses its ø and goes out as "Ace Hy"; one letter and seventeen letters are
    /// both refused with the message.
    /// </summary>
    public static TheoryData<string, string?, bool> Nicknames => new()
    {
        { "Lucky7", "Lucky7", false },
        { "Ace Høy", "Ace Hy", false },
        { "X", null, true },
        { "ABCDEFGHIJKLMNOPQ", null, true },
        { "Player1", null, false },
        // Emoji only: the field keeps nothing of it, too short a nickname.
        { "\U0001F600\U0001F600", null, true },
    };

    [Theory]
    [MemberData(nameof(Nicknames))]
    public void A_new_nickname_of_two_to_sixteen_characters_is_sent_in_printable_ascii(string typed, string? sent, bool message)
    {
        // Makes Player1 the current nickname, so the row that types it again is an unchanged name:
        // nothing is sent and no error appears.
        WebServerData.GetInstance().settingData.nickname = "Player1";
        PopProfileEdit.Create();
        Host.Step(2);
        var nickname = PopupManager.GetInstance()!.Get(PopProfileEdit.TEMPLATE)!.GetComponentInChildren<UINickname>(true)!;
        nickname.tf_input!.Text = typed;

        nickname.Confirm();
        Host.Step(2);

        var body = LastBody("ToS_CHANGE_SETTING");
        // A missing body or field reads as null through the ?. chain, which is what the rows
        // without a sent nickname expect.
        Assert.Equal(sent, (string?)body?["changeSettingDatas"]?["NICKNAME"]);
        Assert.Equal(message, CommonMessage() == LocalizingManager.GetStr("error_nick_change"));
    }
}
