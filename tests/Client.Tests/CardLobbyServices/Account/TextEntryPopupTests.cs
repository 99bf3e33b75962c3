/*
 * Drives the nickname and coupon popups the way a player would: a test opens one with Open, then
 * Submit fills the input, clicks the button and steps the host before anything is checked. The
 * constructor puts a token and the nickname Lumen into the shared WebServerData and registers an
 * empty reply to the settings change. Results are read from the recorded requests, the common
 * message and the popup's active state.
 */
using System.Text.Json.Nodes;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Account;

/// <summary>The nickname change and the coupon against canned replies: what is sent, what is refused, and when each closes.</summary>
public sealed class TextEntryPopupTests : LobbyTest
{
    /// <summary>
    /// One visible character but a surrogate pair, so it adds two to a string's Length.
    /// </summary>
    private const string Emoji = "\U0001F600";

    public TextEntryPopupTests()
    {
        WebServerData.GetInstance().authData.accessToken = "token";
        EnterLobby();
        // Lumen is the value the nickname popup starts with, and the unchanged-nickname test types
        // the same text again.
        WebServerData.GetInstance().settingData.Init(new Dictionary<string, string> { ["NICKNAME"] = "Lumen", ["AVATAR"] = "AVT00" });
        Reply("ToS_CHANGE_SETTING", "ToC_CHANGE_SETTING|{}");
    }

    public override void Dispose()
    {
        // The token sits on a shared instance, so it is cleared here before the base tears the
        // lobby down.
        WebServerData.GetInstance().authData.accessToken = null;
        base.Dispose();
    }

    private Node Open(string template)
    {
        var popup = PopupManager.GetInstance()!.Open(template)!;
        Host.Step(2);
        return popup;
    }

    private void Submit(Node popup, string text)
    {
        popup.Find("input")!.GetComponent<InputField>()!.Text = text;
        Click(popup.Find("btn_submit")!);
        Host.Step(4);
    }

    /// <summary>
    /// Length is judged after the emoji are removed: "Abcdefgh" plus one emoji has Length 10 yet
    /// goes out as eight letters, while four emoji have Length 8 and leave nothing, so they are
    /// refused.
    /// </summary>
    public static TheoryData<string, string?> Nicknames => new()
    {
        // typed -> sent (none: refused with the nickname message)
        { "A", null },
        { "Abcdefghi", null },
        { "Ab", "Ab" },
        { "Abcdefgh", "Abcdefgh" },
        { "Abcdef" + Emoji, "Abcdef" },
        { "Abcdefgh" + Emoji, "Abcdefgh" },
        { Emoji + Emoji + Emoji + Emoji, null },
    };

    [Theory]
    [MemberData(nameof(Nicknames))]
    public void A_nickname_is_sent_without_its_emoji_when_what_remains_is_two_to_eight_long(string typed, string? sent)
    {
        var popup = Open(PopChangeNick.TEMPLATE);
        Assert.Equal("Lumen", popup.Find("input")!.GetComponent<InputField>()!.Text);

        Submit(popup, typed);

        if (sent is null)
        {
            Assert.Equal(0, Count("ToS_CHANGE_SETTING"));
            Assert.Equal(LocalizingManager.GetStr("error_nick_change"), CommonMessage());
            Assert.True(popup.ActiveSelf);
        }
        else
        {
            Assert.Equal(sent, (string?)LastBody("ToS_CHANGE_SETTING")!["changeSettingDatas"]!["NICKNAME"]);
            Assert.False(popup.ActiveSelf);
        }
    }

    [Fact]
    public void The_unchanged_nickname_sends_nothing_and_says_nothing()
    {
        var popup = Open(PopChangeNick.TEMPLATE);

        Submit(popup, "Lumen");

        Assert.Equal(0, Count("ToS_CHANGE_SETTING"));
        Assert.Null(CommonMessage());
        Assert.True(popup.ActiveSelf);
    }

    /// <summary>
    /// Three spaces count as a code and are sent untrimmed; just the empty string is held back, and
    /// then the popup stays open.
    /// </summary>
    [Theory]
    [InlineData("SPRING-2026", true)]
    [InlineData("   ", true)]
    [InlineData("", false)]
    public void A_coupon_is_sent_as_typed_and_the_popup_closes_at_once(string code, bool sent)
    {
        // With no reply coming, a closed popup proves that closing does not wait for the server.
        Unanswered("ToS_COUPON");
        var popup = Open(PopCoupon.TEMPLATE);

        Submit(popup, code);

        Assert.Equal(sent ? 1 : 0, Count("ToS_COUPON"));
        if (sent)
        {
            Assert.Equal(code, (string?)LastBody("ToS_COUPON")!["couponCode"]);
        }
        Assert.Equal(!sent, popup.ActiveSelf);
    }
}
