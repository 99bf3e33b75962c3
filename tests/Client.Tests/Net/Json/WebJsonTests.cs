/*
 * Pins the JSON form that WebJson writes and reads for web records: wide integers, enumerations,
 * null and inherited fields, untyped values, maps, nested popups and text. Most tests serialize or
 * deserialize one record and look at a single member, while the comparisons of whole objects go
 * through JsonTree or the exact text. The central rule is that a 64-bit integer beyond 2^53 in
 * magnitude travels as a quoted string, and that reading accepts both forms. Plain integer fields
 * reject unreadable values, whereas optional ones turn them into null.
 */
using System.Text.Json;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Json;

public class WebJsonTests
{
    /// <summary>
    /// A double has a 53-bit significand, so above this value neighbouring integers begin to share
    /// one double: 2^53 + 1 has none of its own.
    /// </summary>
    private const long TwoTo53 = 1L << 53;

    [Theory]
    [InlineData(0L, "0")]
    [InlineData(TwoTo53, "9007199254740992")]
    [InlineData(-TwoTo53, "-9007199254740992")]
    [InlineData(TwoTo53 + 1, "\"9007199254740993\"")]
    [InlineData(-(TwoTo53 + 1), "\"-9007199254740993\"")]
    [InlineData(long.MaxValue, "\"9223372036854775807\"")]
    [InlineData(long.MinValue, "\"-9223372036854775808\"")]
    public void A_64_bit_integer_is_a_number_only_while_a_double_holds_it_exactly(long amount, string expected)
    {
        // The limit is on magnitude and includes 2^53 itself. long.MinValue is a power of two that
        // a double could hold, yet it is quoted as well.
        var json = JsonTree.Parse(WebJson.Serialize(new ToS_SAFEBOX { move = "COIN_TO_SAFE", amount = amount }));

        // The raw text keeps the quotes, which is what tells a JSON string from a JSON number
        // here.
        Assert.Equal(expected, json.GetProperty("amount").GetRawText());
    }

    [Theory]
    [InlineData("9007199254740993", TwoTo53 + 1)]
    [InlineData("\"9007199254740993\"", TwoTo53 + 1)]
    [InlineData("9223372036854775807", long.MaxValue)]
    [InlineData("\"9223372036854775807\"", long.MaxValue)]
    [InlineData("-9223372036854775808", long.MinValue)]
    [InlineData("\"-9007199254740993\"", -(TwoTo53 + 1))]
    [InlineData("\"\\u0031\\u0032\"", 12L)]
    [InlineData("-5", -5L)]
    public void A_64_bit_integer_is_read_from_a_number_or_from_a_string_of_digits(string member, long expected)
    {
        var reply = WebJson.Deserialize<ToC_SAFEBOX>($"{{\"amount\":{member}}}");

        Assert.Equal(expected, reply.amount);
    }

    [Theory]
    [InlineData("{\"amount\":\"12a\"}")]
    [InlineData("{\"amount\":\"\"}")]
    [InlineData("{\"amount\":\" 12\"}")]
    [InlineData("{\"amount\":1.5}")]
    [InlineData("{\"amount\":9223372036854775808}")]
    [InlineData("{\"amount\":true}")]
    [InlineData("{\"amount\":null}")]
    [InlineData("{\"amount\":[1]}")]
    public void A_64_bit_field_that_holds_no_integer_fails_the_whole_record(string json)
    {
        // The rows cover trailing letters, empty text, a leading space, a fraction, long.MaxValue
        // plus one, and values of another JSON type. None may fall back to zero, since a wrong
        // amount would then look like a real one.
        var failure = Assert.Throws<WebDecodeException>(() => WebJson.Deserialize<ToC_SAFEBOX>(json));

        Assert.Equal(WebDecodeFailureKind.UnreadableJson, failure.Failure.Kind);
        Assert.Equal(nameof(ToC_SAFEBOX), failure.Failure.ClassName);
    }

    [Theory]
    [InlineData("{\"phase\":3}", 3)]
    [InlineData("{\"phase\":\"3\"}", 3)]
    [InlineData("{\"phase\":\"-2147483648\"}", int.MinValue)]
    public void A_32_bit_integer_is_read_from_a_number_or_from_a_string_of_digits(string json, int expected)
    {
        // The quoted form is accepted for 32-bit fields too, down to int.MinValue.
        Assert.Equal(expected, WebJson.Deserialize<ToC_TIMEBONUS_REWARD>(json).phase);
    }

    [Theory]
    [InlineData("{}", null)]
    [InlineData("{\"leftSec\":null}", null)]
    [InlineData("{\"leftSec\":0}", 0L)]
    [InlineData("{\"leftSec\":2591999}", 2591999L)]
    [InlineData("{\"leftSec\":-9007199254740993}", -TwoTo53 - 1)]
    [InlineData("{\"leftSec\":\"9007199254740993\"}", TwoTo53 + 1)]
    [InlineData("{\"leftSec\":\"\"}", null)]
    [InlineData("{\"leftSec\":\"soon\"}", null)]
    [InlineData("{\"leftSec\":true}", null)]
    [InlineData("{\"leftSec\":1.5}", null)]
    [InlineData("{\"leftSec\":{\"s\":1},\"renewSec\":7}", null)]
    [InlineData("{\"leftSec\":[1,2],\"renewSec\":7}", null)]
    public void An_optional_64_bit_integer_has_a_value_only_when_its_member_holds_a_number(string json, long? expected)
    {
        // An unusable value counts as absent instead of failing the record. An object or array
        // must be skipped to its end, or the renewSec member after it could not be read.
        var membership = WebJson.Deserialize<P_Membership>(json);

        Assert.Equal(expected, membership.leftSec);
        // Only the rows with a nested value carry renewSec, so the others expect null here.
        Assert.Equal(json.Contains("renewSec", StringComparison.Ordinal) ? 7L : null, membership.renewSec);
    }

    [Fact]
    public void A_membership_member_that_holds_no_number_leaves_the_rest_of_the_reply_readable()
    {
        // "soon" would fail a plain integer field and with it the whole lobby reply. Here the type
        // before it and ServerTime after it must still arrive.
        var decoded = WebJson.DecodeReply("ToC_LOBBY|{\"C_MembershipPlan\":{\"type\":\"GOLD\",\"leftSec\":\"soon\"},\"ServerTime\":5}");

        Assert.True(decoded.IsSuccess);
        var reply = (ToC_LOBBY)decoded.Record!;
        Assert.Equal(("GOLD", null, 5L), (reply.C_MembershipPlan!.type, reply.C_MembershipPlan.leftSec, reply.ServerTime));
    }

    [Fact]
    public void An_optional_64_bit_integer_without_a_value_is_written_as_null()
    {
        var json = WebJson.Serialize(new P_Membership { type = "GOLD", renewSec = TwoTo53 + 1 });

        // An optional value follows the same quoting rule as a plain one: 2^53 + 1 is written as a
        // string.
        Assert.Equal("{\"type\":\"GOLD\",\"leftSec\":null,\"renewSec\":\"9007199254740993\"}", json);
    }

    [Theory]
    [InlineData(ProviderType.Google, "Google")]
    [InlineData(ProviderType.PlayGames, "PlayGames")]
    [InlineData(ProviderType.FaceBook, "FaceBook")]
    public void An_enumeration_is_written_as_its_value_name(ProviderType provider, string expected)
    {
        var json = JsonTree.Parse(WebJson.Serialize(new ToS_LINK_ACCOUNT { nowProvider = provider, targetProvider = ProviderType.Apple }));

        Assert.Equal(expected, json.GetProperty("nowProvider").GetString());
        Assert.Equal("Apple", json.GetProperty("targetProvider").GetString());
    }

    [Fact]
    public void An_enumeration_is_read_from_its_value_name()
    {
        // Names are matched to the enumeration's own spelling, as in "FaceBook" with its capital
        // B.
        var request = WebJson.Deserialize<ToS_LINK_ACCOUNT>("{\"nowProvider\":\"GameCenter\",\"targetProvider\":\"FaceBook\"}");

        Assert.Equal(ProviderType.GameCenter, request.nowProvider);
        Assert.Equal(ProviderType.FaceBook, request.targetProvider);
    }

    [Theory]
    [InlineData(0, null, "{\"seq\":0,\"accessToken\":null}")]
    [InlineData(2, "t0k", "{\"seq\":2,\"accessToken\":\"t0k\"}")]
    public void A_session_request_without_fields_of_its_own_is_the_object_of_seq_and_accessToken(int seq, string? token, string expected)
    {
        // Compared as exact text, so the order of the two members is pinned along with their
        // values.
        Assert.Equal(expected, WebJson.Serialize(new ToS_LOBBY { seq = seq, accessToken = token }));
    }

    [Fact]
    public void Fields_without_a_value_are_written_as_null_and_inherited_fields_are_written_too()
    {
        var json = WebJson.Serialize(new ToS_ENTER_GAME { seq = 5, type = "CHANNEL" });

        // FirstDifference answers null when the two trees match, so a failure reports where they
        // part.
        Assert.Null(JsonTree.FirstDifference(
            JsonTree.Parse("{\"seq\":5,\"accessToken\":null,\"type\":\"CHANNEL\",\"data\":null}"), JsonTree.Parse(json)));
    }

    [Fact]
    public void Members_the_record_does_not_declare_or_that_differ_only_in_case_are_ignored()
    {
        // "newday" and "NewDay" must not set newDay, and "servertime" must not set ServerTime to
        // 9. The unknown "extra" is skipped with everything nested in it.
        var reply = WebJson.Deserialize<ToC_LOBBY>(
            "{\"newday\":true,\"NewDay\":true,\"servertime\":9,\"extra\":{\"deep\":[1,{\"x\":null}]},\"ServerTime\":1717243200}");

        Assert.False(reply.newDay);
        Assert.Equal(1717243200L, reply.ServerTime);
        Assert.Null(reply.noticeDatas);
        Assert.Null(reply.C_PlayerData);
    }

    [Fact]
    public void An_untyped_field_receives_the_generic_json_value()
    {
        var reply = WebJson.Deserialize<ToC_HISTORY_DATA>(
            "{\"history\":{\"weeks\":[1,\"x\",true,null,1.5,{\"rank\":\"9007199254740993\"}]},\"myRankHistory\":[]}");

        var history = Assert.IsType<Dictionary<string, object?>>(reply.history);
        var weeks = Assert.IsType<object?[]>(history["weeks"]);
        // Whole numbers arrive as long and fractions as double. The slice leaves out the sixth
        // element, a map, which is checked on its own.
        Assert.Equal(new object?[] { 1L, "x", true, null, 1.5 }, weeks[..5]);
        // Without a declared type, a string of digits stays a string, even when it could be read
        // as a 64-bit integer.
        Assert.Equal("9007199254740993", Assert.IsType<Dictionary<string, object?>>(weeks[5])["rank"]);
        Assert.Empty(Assert.IsType<object?[]>(reply.myRankHistory));
    }

    [Fact]
    public void An_untyped_value_is_written_by_its_own_type()
    {
        var request = new ToS_UPDATE_MISSION
        {
            tempMissionValues = new Dictionary<string, object?>
            {
                ["count"] = 3,
                ["total"] = TwoTo53 + 1,
                ["name"] = "달빛",
                ["done"] = false,
                ["none"] = null,
                ["list"] = new List<long> { 1, long.MaxValue },
                ["map"] = new Dictionary<string, string> { ["a"] = "b" },
                ["popup"] = new P_Popup { type = "TXT" },
            },
        };

        // Each value is written by its runtime type. The 2^53 limit therefore applies to "total"
        // and inside the list, where 1 stays a number and long.MaxValue is quoted, and a record
        // keeps its null members.
        var values = JsonTree.Parse(WebJson.Serialize(request)).GetProperty("tempMissionValues");

        Assert.Null(JsonTree.FirstDifference(JsonTree.Parse("""
            {"count":3,"total":"9007199254740993","name":"달빛","done":false,"none":null,
             "list":[1,"9223372036854775807"],"map":{"a":"b"},
             "popup":{"type":"TXT","title":null,"text":null,"button":null,"link":null,"close":null,"options":null,"popup":null}}
            """), values));
    }

    [Fact]
    public void An_event_is_a_plain_map_and_a_costume_an_empty_object()
    {
        var reply = WebJson.Deserialize<ToC_LOBBY>("{\"C_EventData\":{\"EVT_PIGGYBANK\":{\"STATE\":\"FULL\",\"COIN\":\"3500000\"}}}");

        var piggy = Assert.IsType<P_Event>(reply.C_EventData!["EVT_PIGGYBANK"]);
        // Event values stay text: the coin count is not turned into a number in either direction.
        Assert.Equal(new Dictionary<string, string> { ["STATE"] = "FULL", ["COIN"] = "3500000" }, piggy);
        Assert.Equal("{\"STATE\":\"FULL\",\"COIN\":\"3500000\"}", WebJson.Serialize(piggy));
        Assert.Equal("{}", WebJson.Serialize(new P_Costume()));
        Assert.IsType<P_Costume>(WebJson.Deserialize<Dictionary<string, P_Costume>>("{\"CS01\":{},\"CS02\":{}}")["CS02"]);
    }

    [Fact]
    public void Popups_nest_as_deep_as_the_server_sends_them()
    {
        // System.Text.Json stops at 64 levels by default, so 100 nested popups pass only if
        // WebJson's options allow more.
        const int depth = 100;
        var json = string.Concat(Enumerable.Repeat("{\"type\":\"TXT\",\"popup\":", depth)) + "null" + new string('}', depth);

        var popup = WebJson.Deserialize<P_Popup>(json);

        var count = 0;
        // The innermost popup member is null, so the chain ends after exactly 100 records.
        for (var p = popup; p is not null; p = p.popup)
        {
            count++;
        }
        Assert.Equal(depth, count);
    }

    [Fact]
    public void Text_is_written_as_it_stands_and_read_back_unchanged()
    {
        // The sample mixes Korean text, quotes, HTML characters, a bar, a backslash followed by
        // the letter n, and a control character, which JSON requires to be escaped.
        const string text = "점검 \"긴급\" & <b>|\\n\u0001";

        var json = WebJson.Serialize(new P_NoticeData { content = text });

        Assert.Contains("점검", json);
        Assert.Equal(text, WebJson.Deserialize<P_NoticeData>(json).content);
        // The string and the UTF-8 byte routes must give the same text, so callers can use either.
        Assert.Equal(WebJson.Serialize(new P_NoticeData { content = text }), System.Text.Encoding.UTF8.GetString(
            WebJson.SerializeToUtf8Bytes(new P_NoticeData { content = text })));
    }
}
