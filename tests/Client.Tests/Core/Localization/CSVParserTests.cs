using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Localization;

public sealed class CSVParserTests
{
    public static TheoryData<string, string[][]> Files => new()
    {
        {
            "KEY,kr\nk,\"a, \"\"b\"\" c\",x",
            [["KEY", "kr"], ["k", "a, \"b\" c", "x"]]
        },
        {
            "KEY,kr\nk,\"line one\nline two\",x\nnext,v",
            [["KEY", "kr"], ["k", "line one\nline two", "x"], ["next", "v"]]
        },
        {
            "KEY,kr\r\nk,\"one\r\ntwo\"\r\nnext,v\r\n",
            [["KEY", "kr"], ["k", "one\r\ntwo"], ["next", "v"]]
        },
        {
            "KEY,kr\nk,a_x000D_b",
            [["KEY", "kr"], ["k", "ab"]]
        },
        {
            "KEY,kr\nk, a \"b\" ,",
            [["KEY", "kr"], ["k", " a \"b\" ", ""]]
        },
        {
            "KEY,kr\nno comma here\n,starts with a comma\n\nk,v",
            [["KEY", "kr"], ["k", "v"]]
        },
        {
            "KEY,kr\nk,\"\"",
            [["KEY", "kr"], ["k", ""]]
        },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Parser_splits_records_and_fields_outside_quotes(string text, string[][] expected)
    {
        var records = CSVParser.Parser(text);

        Assert.NotNull(records);
        Assert.Equal(expected, records);
    }

    [Theory]
    [InlineData("")]
    [InlineData("\n\n")]
    [InlineData("only a key\n,no key")]
    [InlineData("\",a lone quote is an empty key")]
    public void Parser_gives_nothing_when_every_record_is_skipped(string text)
    {
        Assert.Null(CSVParser.Parser(text));
    }

    [Fact]
    public void Missing_resources_and_files_give_nothing()
    {
        Assert.Null(CSVParser.parseCSV("Data/no_such_file"));
        Assert.Null(CSVParser.parseCSVPatch(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "lang.csv")));
    }

    [Fact]
    public void A_downloaded_file_is_read_with_its_byte_order_mark_honoured()
    {
        var path = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".csv");
        File.WriteAllText(path, "KEY,kr\nok,확인", new System.Text.UnicodeEncoding(bigEndian: false, byteOrderMark: true));
        try
        {
            var records = CSVParser.parseCSVPatch(path);

            Assert.NotNull(records);
            Assert.Equal(["ok", "확인"], records[1]);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
