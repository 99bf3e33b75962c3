using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Cardlume.LocalServer.Assets;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Language;

/// <summary>
/// The client runs in Korean, so every text of the server's replies that a player reads as prose (two or more
/// Latin words, say) carries Hangul; ids, keys, addresses and single names are not prose.
/// </summary>
public sealed partial class PlayerTextLanguageTests
{
    public static TheoryData<string, string> Replies => new()
    {
        { "ToS_LOBBY", "" },
        { "ToS_GET_SELECTED_DATA", "\"dataType\":-1" },
        { "ToS_MESSAGE_DATA", "" },
        { "ToS_JACKPOT_INFO", "" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public async Task A_reply_holds_no_english_prose(string command, string body)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        var init = await client.EnterAsync("dev:reader");

        var (_, reply) = await client.SessionAsync(command, body);

        Assert.Empty(EnglishProse(init).Concat(EnglishProse(reply)));
    }

    [Fact]
    public void The_language_files_korean_column_is_korean()
    {
        var records = Records(LanguageFile.Build());

        Assert.Equal(["KEY", "kr", "en"], records[0]);
        Assert.All(records.Skip(1), record => Assert.Matches(Hangul(), record[1]));
    }

    [Theory]
    [InlineData("이 베팅은 오늘의 손실 한도를 넘습니다.", false)]
    [InlineData("Not enough money.", true)]
    [InlineData("https://cardlume.example/notice", false)]
    [InlineData("BANKER_HANDS_WIN", false)]
    [InlineData("Esparon", false)]
    [InlineData("고객 지원=LINK&확인=CLOSE", false)]
    public void Prose_is_told_from_ids_and_names(string text, bool english) => Assert.Equal(english, IsEnglishProse(text));

    /// <summary>The records of a comma-separated text whose quoted fields may hold commas and line breaks.</summary>
    private static List<List<string>> Records(string text)
    {
        var records = new List<List<string>>();
        var record = new List<string>();
        var field = new System.Text.StringBuilder();
        bool quoted = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (quoted)
            {
                if (c == '"' && i + 1 < text.Length && text[i + 1] == '"')
                {
                    field.Append('"');
                    i++;
                }
                else if (c == '"')
                {
                    quoted = false;
                }
                else
                {
                    field.Append(c);
                }
            }
            else if (c == '"')
            {
                quoted = true;
            }
            else if (c == ',' || c == '\n')
            {
                record.Add(field.ToString());
                field.Clear();
                if (c == '\n')
                {
                    records.Add(record);
                    record = [];
                }
            }
            else
            {
                field.Append(c);
            }
        }
        return records;
    }

    private static List<string> EnglishProse(JsonNode? node)
    {
        var found = new List<string>();
        Walk(node, found);
        return found;
    }

    private static void Walk(JsonNode? node, List<string> found)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (_, value) in obj)
                {
                    Walk(value, found);
                }
                break;
            case JsonArray array:
                foreach (var value in array)
                {
                    Walk(value, found);
                }
                break;
            case JsonValue value when value.TryGetValue<string>(out var text) && IsEnglishProse(text):
                found.Add(text);
                break;
        }
    }

    private static bool IsEnglishProse(string text) =>
        !text.Contains("://", StringComparison.Ordinal) && !Hangul().IsMatch(text) && LatinWords().IsMatch(text);

    [GeneratedRegex(@"[\uAC00-\uD7A3]")]
    private static partial Regex Hangul();

    [GeneratedRegex(@"\b[A-Za-z][a-z]+ [A-Za-z][a-z]+\b")]
    private static partial Regex LatinWords();
}
