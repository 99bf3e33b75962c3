using System.Collections.Concurrent;
using System.Text.Json;
using Cardlume.Tests.Shared;

namespace Cardlume.Engine.Tests.Content;

/// <summary>
/// An asset host on loopback: "catalog.json" built from the packs added, each pack's archive
/// served with byte ranges. A test may cut the next reply of a file off, or hold it at a gate
/// halfway.
/// </summary>
public sealed class PackServer : IDisposable
{
    private readonly ConcurrentDictionary<string, byte[]> _files = new();
    private readonly ConcurrentDictionary<string, int> _cutOffs = new();
    private readonly List<object> _packs = new();
    private readonly LoopbackServer _server;

    public PackServer()
    {
        _server = new LoopbackServer(async (request, reply) =>
        {
            var path = request.Path.TrimStart('/');
            if (!_files.TryGetValue(path, out var bytes))
            {
                await reply.Send(404, "missing");
                return;
            }
            if (Gate is { } gate && path != ContentCatalog.CatalogFileName)
            {
                await reply.SendInTwoHalves(bytes, gate);
                return;
            }
            await reply.SendFile(request, bytes, _cutOffs.TryRemove(path, out int cut) ? cut : null);
        });
    }

    public string BaseAddress => _server.BaseAddress;

    public LoopbackRequest[] Requests => _server.Requests;

    /// <summary>When set, archives are sent in two halves with this gate between them.</summary>
    public SemaphoreSlim? Gate { get; set; }

    /// <summary>Adds a pack and returns its archive's bytes.</summary>
    public byte[] AddPack(string name, (string Name, byte[] Bytes)[] entries, object[]? assets = null, string[]? labels = null, string? sha256 = null, long? size = null)
    {
        var archive = TestFiles.Zip(entries);
        var file = "packs/" + name.Replace('/', '_') + ".zip";
        _files[file] = archive;
        _packs.Add(new Dictionary<string, object?>
        {
            ["name"] = name,
            ["file"] = file,
            ["size"] = size ?? archive.Length,
            ["sha256"] = sha256,
            ["labels"] = labels ?? [],
            ["assets"] = assets ?? [],
        });
        _files[ContentCatalog.CatalogFileName] = JsonSerializer.SerializeToUtf8Bytes(new { packs = _packs });
        return archive;
    }

    /// <summary>The next reply of the pack's archive stops after this many bytes.</summary>
    public void CutOffNext(string name, int bytes) => _cutOffs["packs/" + name.Replace('/', '_') + ".zip"] = bytes;

    public int RequestsFor(string name) => Requests.Count(r => r.Path == "/packs/" + name.Replace('/', '_') + ".zip");

    public void Dispose() => _server.Dispose();
}
