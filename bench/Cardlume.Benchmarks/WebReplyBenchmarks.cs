using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Cardlume.Net;

namespace Cardlume.Benchmarks;

/// <summary>
/// Decoding a full-size web reply into its record against parsing the same JSON into a document:
/// the reader's own pass over the text, which any decoder pays before it builds anything.
/// </summary>
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory, BenchmarkLogicalGroupRule.ByParams)]
[CategoriesColumn]
public class WebReplyBenchmarks
{
    public const string Category = "Web reply";

    private string _reply = null!;
    private string _json = null!;

    [Params("ToC_INIT", "ToC_LOBBY")]
    public string Fixture { get; set; } = "ToC_INIT";

    [GlobalSetup]
    public void Setup()
    {
        var name = "Fixtures/" + Fixture + ".txt";
        using var stream = typeof(WebReplyBenchmarks).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"No embedded reply \"{name}\".");
        using var reader = new StreamReader(stream);
        _reply = reader.ReadToEnd();
        _json = _reply[(_reply.IndexOf('|') + 1)..];
        var decoded = WebJson.DecodeReply(_reply);
        if (!decoded.IsSuccess)
        {
            throw new InvalidOperationException($"{Fixture} does not decode: {decoded.Failure?.Message}");
        }
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(Category)]
    public int JsonDocumentParse()
    {
        using var document = JsonDocument.Parse(_json);
        return document.RootElement.GetPropertyCount();
    }

    [Benchmark]
    [BenchmarkCategory(Category)]
    public object? DecodeReply() => WebJson.DecodeReply(_reply).Record;
}
