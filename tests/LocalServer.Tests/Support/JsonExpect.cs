using System.Text.Json.Nodes;

namespace Cardlume.LocalServer.Tests.Support;

/// <summary>
/// Checks of a reply written as texts: "path=json" (the member at the path equals that JSON value),
/// "path#=n" (the array or object at the path has n members), "path?" (the member is there and not
/// null) and "path!" (the member is null or absent). A path is member names joined by "." with
/// "[i]" for array items.
/// </summary>
public static class JsonExpect
{
    public static void Holds(JsonObject reply, params string[] checks)
    {
        foreach (var check in checks)
        {
            Holds(reply, check);
        }
    }

    public static void Holds(JsonObject reply, string check)
    {
        if (check.EndsWith('?'))
        {
            Assert.True(At(reply, check[..^1]) is not null, $"{check[..^1]} is missing in {reply.ToJsonString()}");
            return;
        }

        if (check.EndsWith('!'))
        {
            Assert.True(At(reply, check[..^1]) is null, $"{check[..^1]} is not null in {reply.ToJsonString()}");
            return;
        }

        var count = check.IndexOf("#=", StringComparison.Ordinal);
        if (count > 0)
        {
            var node = At(reply, check[..count]);
            var size = node switch
            {
                JsonArray array => array.Count,
                JsonObject obj => obj.Count,
                _ => -1,
            };
            Assert.True(int.Parse(check[(count + 2)..]) == size, $"{check}: found {node?.ToJsonString() ?? "null"}");
            return;
        }

        var equals = check.IndexOf('=', StringComparison.Ordinal);
        var actual = At(reply, check[..equals]);
        var expected = JsonNode.Parse(check[(equals + 1)..]);
        Assert.True(JsonNode.DeepEquals(actual, expected), $"{check}: found {actual?.ToJsonString() ?? "null"}");
    }

    public static JsonNode? At(JsonNode? node, string path)
    {
        foreach (var part in path.Split('.'))
        {
            var name = part;
            var index = -1;
            var bracket = part.IndexOf('[', StringComparison.Ordinal);
            if (bracket >= 0)
            {
                name = part[..bracket];
                index = int.Parse(part[(bracket + 1)..^1]);
            }

            if (name.Length > 0)
            {
                node = node is JsonObject obj && obj.TryGetPropertyValue(name, out var child) ? child : null;
            }

            if (index >= 0)
            {
                node = node is JsonArray array && index < array.Count ? array[index] : null;
            }
        }

        return node;
    }
}
