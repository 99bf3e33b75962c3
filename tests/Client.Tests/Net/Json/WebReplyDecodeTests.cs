/*
 * Checks how WebJson.DecodeReply turns a text of the form "ClassName|json" into a record. The part
 * before the first bar selects the reply class and the rest is read as that class's JSON. The
 * result carries either a record or a failure with its kind, class name and message, so the caller
 * gets a value to inspect and no exception. The later tests pin which failure kind each broken
 * text gets and what its message may contain.
 */
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Json;

public class WebReplyDecodeTests
{
    [Fact]
    public void A_reply_is_read_into_the_class_it_names()
    {
        var result = WebJson.DecodeReply("ToC_HELLO|{\"gameUrl\":\"https://game.example.net/api/\"}");

        Assert.True(result.IsSuccess);
        Assert.Equal("ToC_HELLO", result.ClassName);
        // IsType demands the exact class, so a record of a base type would not pass.
        Assert.Equal("https://game.example.net/api/", Assert.IsType<ToC_HELLO>(result.Record).gameUrl);
    }

    [Fact]
    public void The_text_is_split_at_its_first_bar()
    {
        var result = WebJson.DecodeReply("ToC_RECORD_DATA|{\"data\":\"a|b||c\",\"channelData\":\"GAME=9&MONEY=CHIP\"}");

        var reply = Assert.IsType<ToC_RECORD_DATA>(result.Record);
        // Bars after the first belong to the JSON and must survive unchanged, including the
        // doubled one.
        Assert.Equal("a|b||c", reply.data);
        Assert.Equal("GAME=9&MONEY=CHIP", reply.channelData);
    }

    [Fact]
    public void An_error_reply_decodes_to_the_error_record_with_its_popup()
    {
        var result = WebJson.DecodeReply(
            "ToC_ERROR|{\"errorPopup\":{\"type\":\"RESTART\",\"title\":\"오류\",\"text\":\"세션이 만료되었습니다\",\"options\":{\"CODE\":\"401\"}}}");

        var error = Assert.IsType<ToC_ERROR>(result.Record);
        Assert.Equal("RESTART", error.errorPopup!.type);
        Assert.Equal("401", error.errorPopup.options!["CODE"]);
        // The error carries no nested popup, and a member missing from the JSON stays null.
        Assert.Null(error.errorPopup.popup);
    }

    [Fact]
    public void A_reply_without_members_of_its_own_still_carries_the_data_blocks()
    {
        var result = WebJson.DecodeReply("ToC_COUPON|{\"C_PlayerData\":{\"COIN\":\"COIN:5000\"},\"ServerTime\":1717243200}");

        var reply = Assert.IsType<ToC_COUPON>(result.Record);
        // ToC_COUPON shares these blocks with other replies such as ToC_LOBBY. The map value keeps
        // its own "COIN:" prefix as plain text.
        Assert.Equal("COIN:5000", reply.C_PlayerData!["COIN"]);
        Assert.Equal(1717243200L, reply.ServerTime);
    }

    [Theory]
    [InlineData("{\"gameUrl\":\"x\"}", WebDecodeFailureKind.MissingSeparator)]
    [InlineData("", WebDecodeFailureKind.MissingSeparator)]
    [InlineData("<html>502 Bad Gateway</html>", WebDecodeFailureKind.MissingSeparator)]
    [InlineData("ToC_NOTHING|{}", WebDecodeFailureKind.UnknownClass)]
    [InlineData("toc_hello|{}", WebDecodeFailureKind.UnknownClass)]
    [InlineData(" ToC_HELLO|{}", WebDecodeFailureKind.UnknownClass)]
    [InlineData("ToS_LOBBY|{}", WebDecodeFailureKind.UnknownClass)]
    [InlineData("ToC_PACKETBASE|{}", WebDecodeFailureKind.UnknownClass)]
    [InlineData("P_Popup|{}", WebDecodeFailureKind.UnknownClass)]
    [InlineData("|{}", WebDecodeFailureKind.UnknownClass)]
    [InlineData("ToC_HELLO|", WebDecodeFailureKind.UnreadableJson)]
    [InlineData("ToC_HELLO|null", WebDecodeFailureKind.UnreadableJson)]
    [InlineData("ToC_HELLO|[]", WebDecodeFailureKind.UnreadableJson)]
    [InlineData("ToC_HELLO|{\"gameUrl\":5}", WebDecodeFailureKind.UnreadableJson)]
    [InlineData("ToC_HELLO|{\"gameUrl\":\"x\"", WebDecodeFailureKind.UnreadableJson)]
    [InlineData("ToC_HELLO|{\"gameUrl\":\"x\"} trailing", WebDecodeFailureKind.UnreadableJson)]
    [InlineData("ToC_LOBBY|{\"ServerTime\":\"soon\"}", WebDecodeFailureKind.UnreadableJson)]
    [InlineData("ToC_LOBBY|{\"newDay\":\"true\"}", WebDecodeFailureKind.UnreadableJson)]
    [InlineData("ToC_LOBBY|{\"noticeDatas\":{}}", WebDecodeFailureKind.UnreadableJson)]
    [InlineData("ToC_LOBBY|{\"C_PlayerData\":[\"COIN\"]}", WebDecodeFailureKind.UnreadableJson)]
    [InlineData("ToC_LOBBY|{\"C_MembershipPlan\":\"GOLD\"}", WebDecodeFailureKind.UnreadableJson)]
    [InlineData("ToC_INIT|{\"friendDatas\":{\"U1\":{\"level\":1.5}}}", WebDecodeFailureKind.UnreadableJson)]
    public void A_reply_that_cannot_be_read_into_its_class_is_a_decode_failure(string text, WebDecodeFailureKind kind)
    {
        // The checks run in order: bar, class name, JSON. "|{}" has a bar and so fails on its
        // empty name. Names are matched exactly, without trimming or ignoring case, and requests,
        // nested records and the base class do not count as replies. A JSON null is a failure too,
        // so success comes with a record.
        var result = WebJson.DecodeReply(text);

        Assert.False(result.IsSuccess);
        Assert.Null(result.Record);
        Assert.Equal(kind, result.Failure.Kind);
        Assert.False(string.IsNullOrWhiteSpace(result.Failure.Message));
    }

    [Theory]
    [InlineData("ToC_LOBBY|{\"eventBanners\":[{\"showPopup\":\"yes\"}]}", "ToC_LOBBY", "$.eventBanners[0].showPopup")]
    [InlineData("ToC_LOBBY|{\"C_ShopEvents\":{\"NEXT\":{\"RATE\":\"12a\"}}}", "ToC_LOBBY", "$.C_ShopEvents.NEXT.RATE")]
    [InlineData("ToC_INIT|{\"friendDatas\":{\"U1\":{\"coin\":1.5}}}", "ToC_INIT", "$.friendDatas.U1.coin")]
    public void An_unreadable_reply_names_its_class_and_the_offending_path(string text, string className, string path)
    {
        var failure = WebJson.DecodeReply(text).Failure!;

        Assert.Equal(className, failure.ClassName);
        Assert.Contains(className, failure.Message);
        // The path gives array positions and map keys, as in $.eventBanners[0].showPopup, so a bad
        // value can be found in a large reply.
        Assert.Contains(path, failure.Message);
    }

    [Theory]
    [InlineData("ToC_AUTH|{\"accessToken\":\"SECRET-tok-991\",\"popups\":5}")]
    [InlineData("ToC_AUTH|{\"sessionId\":7,\"accessToken\":\"SECRET-tok-991\"}")]
    [InlineData("ToC_CHECK_STOREPRODUCT|{\"payload\":\"SECRET-tok-991\",\"userToken\":{}}")]
    [InlineData("SECRET-tok-991 {\"accessToken\":\"x\"}|{}")]
    [InlineData("{\"accessToken\":\"SECRET-tok-991\"}")]
    public void A_failure_never_quotes_the_reply_text(string text)
    {
        // The rows put the marker before the failing member, after it, in the class name position,
        // and in a text without a bar. Even an unknown class name must therefore stay out of the
        // message.
        var failure = WebJson.DecodeReply(text).Failure!;

        Assert.DoesNotContain("SECRET", failure.Message);
        Assert.DoesNotContain("SECRET", failure.ToString());
        // The cause is checked as well, because its text would be logged along with the failure.
        // It may be null, which counts as empty text.
        Assert.DoesNotContain("SECRET", failure.Cause?.ToString() ?? "");
    }
}
