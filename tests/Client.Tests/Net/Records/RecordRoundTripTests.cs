using System.Text.Json;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Records;

public class RecordRoundTripTests
{
    public static TheoryData<Type> AllRecords()
    {
        var data = new TheoryData<Type>();
        foreach (var type in WebRecordRegistry.Requests.Concat(WebRecordRegistry.Replies).Concat(WebRecordRegistry.Payloads))
        {
            data.Add(type);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllRecords))]
    public void Every_field_is_written_by_its_name_and_read_back(Type type)
    {
        var sample = RecordSamples.Fill(type);

        var json = WebJson.Serialize(sample);
        var again = WebJson.Serialize(WebJson.Deserialize(json, type));

        Assert.Equal(json, again);
        var written = JsonTree.Parse(json);
        Assert.Equal(JsonValueKind.Object, written.ValueKind);
        if (!typeof(System.Collections.IDictionary).IsAssignableFrom(type))
        {
            var members = written.EnumerateObject().Select(m => m.Name).Order(StringComparer.Ordinal);
            var fields = RecordSamples.Fields(type).Select(f => f.Name).Order(StringComparer.Ordinal);
            Assert.Equal(fields, members);
        }
    }

    [Theory]
    [MemberData(nameof(AllRecords))]
    public void A_fresh_record_writes_every_field_with_its_empty_value(Type type)
    {
        var json = JsonTree.Parse(WebJson.Serialize(Activator.CreateInstance(type)!));

        foreach (var field in RecordSamples.Fields(type))
        {
            var t = field.FieldType;
            var expected = t == typeof(bool) ? "false"
                : t.IsEnum ? $"\"{Enum.GetName(t, 0)}\""
                : t.IsValueType && Nullable.GetUnderlyingType(t) is null ? "0"
                : "null";
            Assert.True(expected == json.GetProperty(field.Name).GetRawText(), $"{type.Name}.{field.Name}");
        }
    }

    [Theory]
    [MemberData(nameof(AllRecords))]
    public void Printing_a_record_shows_none_of_its_values(Type type)
    {
        // Tokens, passwords and receipts live in these fields; nothing that prints a record may expose them.
        var sample = RecordSamples.Fill(type);

        var printed = sample.ToString() ?? "";

        foreach (var field in RecordSamples.Fields(type))
        {
            if (field.GetValue(sample) is string value)
            {
                Assert.DoesNotContain(value, printed);
            }
        }
        Assert.DoesNotContain("달빛", printed);
    }
}
