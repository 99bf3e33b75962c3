using System.Text.Json;
using Cardlume.Client.Tests.Net.Records;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Json;

/// <summary>
/// The quick reader against the serializer: wherever it reads a text itself, its record must be
/// the serializer's, and wherever the serializer refuses a text, it must leave the text to it.
/// </summary>
public class WebRecordReaderTests
{
    public static TheoryData<string, bool> Texts => new()
    {
        // Read by the quick reader.
        { """{"friendDatas":{"U1":{"level":7,"coin":"900719925474099300","nickname":"달빛여우"}}}""", true },
        { """{"initMode":"GAME","initMode":"LOBBY"}""", true },
        { """{"InitMode":"GAME","unknown":{"deep":[1,2,{"x":null}]}}""", true },
        { """{"setupDatas":{"A":null,"A":"2"},"FavoriteGame":null}""", true },
        { """{"C_PopupList":[{"type":"TXT","popup":{"type":"TXT","options":{"K":"V"},"popup":null}}],"newDay":true}""", true },
        { """{"friendDatas":{"U1":{"coin":"+5"}}}""", true },
        { " { } ", true },
        // Left to the serializer, which reads them.
        { """{"friendDatas":{"U1":{"level":"7"}}}""", false },
        { """{"friendDatas":{"U1":{"coin":"5\u0030"}}}""", false },
        { """{"\u0069nitMode":"GAME"}""", false },
        { """{"setupDatas":{"$id":"1"}}""", false },
        // Left to the serializer, which refuses them.
        { """{"friendDatas":{"U1":{"level":7.5}}}""", false },
        { """{"friendDatas":{"U1":{"level":null}}}""", false },
        { """{"ServerTime":1e3}""", false },
        { """{"ServerTime":null}""", false },
        { """{"newDay":"true"}""", false },
        { """{"setupDatas":{"A":1}}""", false },
        { """{"C_TutorialData":[1,2]}""", false },
        { """{"initMode":"\ud800"}""", false },
        { """{"initMode":"GAME"} // note""", false },
        { """{"initMode":"GAME"}x""", false },
        { """{"initMode":"GAME",}""", false },
        { """{"initMode":""", false },
        { "null", false },
        { "[]", false },
        { "", false },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_quick_reader_reads_what_the_serializer_reads_and_leaves_the_rest_to_it(string json, bool quick)
    {
        bool read = WebRecordReader.TryRead(json, typeof(ToC_INIT), WebJson.Options, 256, out var record);

        Assert.Equal(quick, read);
        var serialized = Serializer(json, typeof(ToC_INIT));
        if (read)
        {
            Assert.Equal(serialized, WebJson.Serialize(record!));
        }
        // Whatever road a text takes, the decoder gives the serializer's answer.
        var decoded = WebJson.DecodeReply("ToC_INIT|" + json);
        Assert.Equal(serialized, decoded.IsSuccess ? WebJson.Serialize(decoded.Record) : null);
    }

    [Fact]
    public void A_text_with_a_lone_surrogate_is_left_to_the_serializer()
    {
        // Made here: theory data would carry the text through a form that mends it.
        var json = "{\"initMode\":\"" + '\ud800' + "\"}";

        Assert.False(WebRecordReader.TryRead(json, typeof(ToC_INIT), WebJson.Options, 256, out _));
        Assert.False(WebJson.DecodeReply("ToC_INIT|" + json).IsSuccess);
    }

    public static TheoryData<Type> Replies()
    {
        var data = new TheoryData<Type>();
        foreach (var type in WebRecordRegistry.Replies)
        {
            data.Add(type);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Replies))]
    public void Every_reply_record_is_read_by_the_quick_reader_as_the_serializer_reads_it(Type type)
    {
        var json = WebJson.Serialize(RecordSamples.Fill(type));

        Assert.True(WebRecordReader.TryRead(json, type, WebJson.Options, 256, out var record), type.Name);
        Assert.Equal(Serializer(json, type), WebJson.Serialize(record));
    }

    [Theory]
    [InlineData("ToC_INIT")]
    [InlineData("ToC_LOBBY")]
    public void A_full_size_reply_takes_the_quick_road(string fixture)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Net", "Records", "Fixtures", fixture + ".txt"));
        var type = WebRecordRegistry.TryGetReplyType(fixture, out var found) ? found : throw new InvalidOperationException(fixture);

        Assert.True(WebRecordReader.TryRead(text.AsSpan(text.IndexOf('|') + 1), type, WebJson.Options, 256, out var record));
        Assert.Equal(Serializer(text[(text.IndexOf('|') + 1)..], type), WebJson.Serialize(record));
    }

    // The serializer's own reading, written back out; null when it refuses the text.
    private static string? Serializer(string json, Type type)
    {
        try
        {
            return JsonSerializer.Deserialize(json, WebJson.Options.GetTypeInfo(type)) is { } record ? WebJson.Serialize(record) : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or OverflowException or ArgumentException)
        {
            return null;
        }
    }
}
