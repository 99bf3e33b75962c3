using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Cardlume.Tests.Shared;

namespace Cardlume.Client.Tests.Core.Content;

/// <summary>
/// An asset address on loopback for the patch and content tests: files by name with byte ranges,
/// a status or a cut-off for the next reply of a file, and the paths asked for in order.
/// "catalog.json" is built from the packs added, in the content catalogue's shape.
/// </summary>
public sealed class AssetServer : IDisposable
{
    private readonly LoopbackServer _server;
    private readonly ConcurrentDictionary<string, byte[]> _files = new();
    private readonly ConcurrentDictionary<string, int> _statuses = new();
    private readonly ConcurrentDictionary<string, int> _cutOffs = new();
    private readonly List<object> _packs = new();

    public AssetServer()
    {
        _server = new LoopbackServer(Answer);
    }

    public string BaseAddress => _server.BaseAddress;

    /// <summary>Paths asked for, without the leading "/", in order of arrival.</summary>
    public List<string> Paths => _server.Requests.Select(PathOf).ToList();

    public List<string?> RangesOf(string path) => _server.Requests.Where(request => PathOf(request) == path).Select(request => request.Header("Range")).ToList();

    public void Put(string path, byte[] bytes) => _files[path] = bytes;

    public void Put(string path, string text) => _files[path] = Encoding.UTF8.GetBytes(text);

    /// <summary>Every reply for the path answers with this status and no body.</summary>
    public void Fail(string path, int status) => _statuses[path] = status;

    /// <summary>The next reply of the path announces its whole length, sends this many bytes and drops the connection.</summary>
    public void CutOffNext(string path, int bytes) => _cutOffs[path] = bytes;

    /// <summary>Adds a zip pack of the entries, listed under its name, label and entry addresses; gives its file path.</summary>
    public string AddPack(string name, params (string Address, byte[] Bytes)[] entries)
    {
        var file = "packs/" + name.Replace('/', '_') + ".zip";
        var archive = Zip(entries);
        Put(file, archive);
        _packs.Add(new
        {
            name,
            file,
            size = archive.Length,
            labels = new[] { name },
            assets = entries.Select(entry => entry.Address).ToArray(),
        });
        Put("catalog.json", JsonSerializer.SerializeToUtf8Bytes(new { packs = _packs }));
        return file;
    }

    public static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                using var stream = zip.CreateEntry(name, CompressionLevel.NoCompression).Open();
                stream.Write(bytes);
            }
        }
        return output.ToArray();
    }

    /// <summary>The head of a PNG of that size: enough for the engine's size-only decoder.</summary>
    public static byte[] Png(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8;
        bytes[25] = 6;
        return bytes;
    }

    /// <summary>Bytes that do not compress, so a pack's size is what the test chose.</summary>
    public static byte[] Noise(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    public void Dispose() => _server.Dispose();

    private static string PathOf(LoopbackRequest request) => Uri.UnescapeDataString(request.Path.TrimStart('/'));

    private async Task Answer(LoopbackRequest request, LoopbackReply reply)
    {
        var path = PathOf(request);
        if (_statuses.TryGetValue(path, out int status) || !_files.TryGetValue(path, out var file))
        {
            await reply.Send(status == 0 ? 404 : status, []);
            return;
        }
        await reply.SendFile(request, file, _cutOffs.TryRemove(path, out int cut) ? cut : null);
    }
}
