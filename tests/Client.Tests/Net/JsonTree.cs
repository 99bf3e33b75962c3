/*
 * Lets tests compare two JSON trees and learn where they first part. Parse yields an element that
 * outlives its document, and FirstDifference walks both trees depth first, extending a path that
 * starts at "$" and returning at the first mismatch.
 */
using System.Text.Json;

namespace Cardlume.Client.Tests.Net;

/// <summary>Compares JSON by meaning: member order is free, numbers compare by their text.</summary>
internal static class JsonTree
{
    public static JsonElement Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        // Leaving the method disposes the document, after which its own RootElement can no longer
        // be read; the clone stays valid.
        return document.RootElement.Clone();
    }

    /// <summary>The path of the first difference, or null when both trees are equal.</summary>
    public static string? FirstDifference(JsonElement expected, JsonElement actual, string path = "$")
    {
        // With equal kinds ensured here, the accessors below suit both sides. True and False are
        // separate kinds, so unequal booleans are reported at this point.
        if (expected.ValueKind != actual.ValueKind)
        {
            return $"{path}: {expected.ValueKind} expected, {actual.ValueKind} found";
        }
        switch (expected.ValueKind)
        {
            case JsonValueKind.Object:
                var expectedNames = expected.EnumerateObject().Select(p => p.Name).ToHashSet();
                var actualNames = actual.EnumerateObject().Select(p => p.Name).ToHashSet();
                // Equal name sets guarantee that GetProperty below finds its member in the actual
                // object.
                if (!expectedNames.SetEquals(actualNames))
                {
                    return $"{path}: members [{string.Join(",", expectedNames.Except(actualNames))}] missing, " +
                           $"[{string.Join(",", actualNames.Except(expectedNames))}] extra";
                }
                foreach (var member in expected.EnumerateObject())
                {
                    var difference = FirstDifference(member.Value, actual.GetProperty(member.Name), $"{path}.{member.Name}");
                    if (difference is not null)
                    {
                        return difference;
                    }
                }
                return null;
            case JsonValueKind.Array:
                // Checking the lengths first keeps actual[i] within range in the loop.
                if (expected.GetArrayLength() != actual.GetArrayLength())
                {
                    return $"{path}: {expected.GetArrayLength()} items expected, {actual.GetArrayLength()} found";
                }
                for (var i = 0; i < expected.GetArrayLength(); i++)
                {
                    var difference = FirstDifference(expected[i], actual[i], $"{path}[{i}]");
                    if (difference is not null)
                    {
                        return difference;
                    }
                }
                return null;
            case JsonValueKind.String:
                return expected.GetString() == actual.GetString() ? null : $"{path}: \"{expected.GetString()}\" expected, \"{actual.GetString()}\" found";
            case JsonValueKind.Number:
                // Raw text avoids rounding but separates 1 from 1.0: at $.a[0] that gives "$.a[0]:
                // 1 expected, 1.0 found".
                return expected.GetRawText() == actual.GetRawText() ? null : $"{path}: {expected.GetRawText()} expected, {actual.GetRawText()} found";
            // The remaining kinds, such as true, false and null, carry no content beyond the kind
            // already compared.
            default:
                return null;
        }
    }
}
