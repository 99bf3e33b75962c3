/*
 * Checks WebJson and WebReply by the text they produce and the values they read back. JsonProbe is
 * the shared sample object: tests serialize it with WebJson.Write, inspect the text or its parsed
 * nodes, and give parsed nodes to WebJson.Read. Each test builds its own data, so they can run in
 * any order.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web;

namespace Cardlume.LocalServer.Tests;

public class WebJsonTests
{
    /// <summary>
    /// Doubles hold consecutive integers only up to 2^53 = 9007199254740992 in either direction.
    /// That value stays a bare number, while 9007199254740993 would round and so goes out in
    /// quotes.
    /// </summary>
    [Theory]
    [InlineData(9007199254740992L, "9007199254740992")]
    [InlineData(9007199254740993L, "\"9007199254740993\"")]
    [InlineData(-9007199254740992L, "-9007199254740992")]
    [InlineData(-9007199254740993L, "\"-9007199254740993\"")]
    [InlineData(long.MaxValue, "\"9223372036854775807\"")]
    [InlineData(0L, "0")]
    public void A_64_bit_value_is_a_number_only_while_a_double_holds_it(long value, string json)
    {
        var written = WebJson.Write(new JsonProbe { amount = value });

        // The trailing comma makes the match cover the whole value, and it depends on another
        // member following amount.
        Assert.Contains("\"amount\":" + json + ",", written);
        Assert.Equal(value, WebJson.Read<JsonProbe>(JsonNode.Parse(written)!).amount);
    }

    [Fact]
    public void Every_field_is_written_under_its_own_name_with_nulls_and_enumeration_names()
    {
        var written = JsonNode.Parse(WebJson.Write(new JsonProbe
        {
            provider = ProbeProvider.Google,
            loose = new() { ["big"] = 9007199254740993L, ["text"] = "t" },
        }))!.AsObject();

        // Comparing sequences also pins the member order, with the two null fields keeping their
        // places.
        Assert.Equal(
            ["amount", "optionalAmount", "count", "C_Text", "newDay", "provider", "map", "list", "nested", "loose"],
            written.Select(member => member.Key));
        Assert.Null(written["C_Text"]);
        Assert.Null(written["optionalAmount"]);
        Assert.Equal("Google", (string?)written["provider"]);
        Assert.Equal("9007199254740993", (string?)written["loose"]!["big"]);
    }

    [Fact]
    public void Reading_matches_names_exactly_and_takes_digit_strings_and_value_names()
    {
        // The wrongly cased "newday" and "Count" must be ignored, so newDay stays false and count
        // takes 12 from its digit string, not 5. The undeclared member must not make the read
        // fail.
        var read = WebJson.Read<JsonProbe>(JsonNode.Parse("""
            {"newday":true,"Count":5,"count":"12","amount":"9007199254740993","provider":"Google",
             "map":{"COIN":"7"},"undeclared":{"a":1},"nested":{"C_Text":"inner"}}
            """)!);

        Assert.False(read.newDay);
        Assert.Equal(12, read.count);
        Assert.Equal(9007199254740993L, read.amount);
        Assert.Equal(ProbeProvider.Google, read.provider);
        Assert.Equal(7, read.map!["COIN"]);
        Assert.Equal("inner", read.nested!.C_Text);
        Assert.Null(read.list);
    }

    [Fact]
    public void An_error_reply_is_its_class_name_a_bar_and_the_popup_record()
    {
        var text = WebReply.Error("CODE_X", "Title", "Text").ToWireText();

        Assert.StartsWith("ToC_ERROR|{\"errorPopup\":{", text);
        var popup = JsonNode.Parse(text["ToC_ERROR|".Length..])!["errorPopup"]!.AsObject();
        Assert.Equal(["type", "title", "text", "button", "link", "close", "options", "popup"], popup.Select(m => m.Key));
        Assert.Equal("CODE_X", (string?)popup["options"]!["CODE"]);
    }
}
