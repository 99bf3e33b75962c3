using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Cardlume.Client.Tests.Core.Content;

/// <summary>
/// An asset address on loopback for the patch and content tests: files by name with byte ranges,
/// a status or a cut-off for the next reply of a file, and the paths asked for in order.
/// "catalog.json" is built from the packs added, in the content catalogue's shape.
/// </summary>
public sealed class AssetServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, byte[]> _files = new();
    private readonly ConcurrentDictionary<string, int> _statuses = new();
    private readonly ConcurrentDictionary<string, int> _cutOffs = new();
    private readonly ConcurrentQueue<(string Path, string? Range)> _requests = new();
    private readonly List<object> _packs = new();

    public AssetServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string BaseAddress => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    /// <summary>Paths asked for, without the leading "/", in order of arrival.</summary>
    public List<string> Paths => _requests.Select(request => request.Path).ToList();

    public List<string?> RangesOf(string path) => _requests.Where(request => request.Path == path).Select(request => request.Range).ToList();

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

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var (path, range) = await ReadHead(stream);
                _requests.Enqueue((path, range));
                await Answer(stream, path, range);
                await stream.FlushAsync();
            }
            catch (IOException)
            {
                // The client went away.
            }
        }
    }

    private async Task Answer(NetworkStream stream, string path, string? range)
    {
        if (_statuses.TryGetValue(path, out int status) || !_files.TryGetValue(path, out var file))
        {
            await Head(stream, status == 0 ? 404 : status, 0, null);
            return;
        }
        long from = range is not null && range.StartsWith("bytes=", StringComparison.Ordinal) && range.EndsWith('-')
            ? long.Parse(range["bytes=".Length..^1])
            : 0;
        var rest = file.AsMemory((int)from);
        await Head(stream, from > 0 ? 206 : 200, rest.Length, from > 0 ? $"bytes {from}-{file.Length - 1}/{file.Length}" : null);
        int count = _cutOffs.TryRemove(path, out int cut) ? Math.Min(cut, rest.Length) : rest.Length;
        await stream.WriteAsync(rest[..count]);
    }

    private static async Task Head(NetworkStream stream, int status, long length, string? contentRange)
    {
        var head = new StringBuilder()
            .Append("HTTP/1.1 ").Append(status).Append(status is 200 or 206 ? " OK" : " Failed").Append("\r\n")
            .Append("Content-Type: application/octet-stream\r\n")
            .Append("Content-Length: ").Append(length).Append("\r\n")
            .Append("Connection: close\r\n");
        if (contentRange is not null)
        {
            head.Append("Content-Range: ").Append(contentRange).Append("\r\n");
        }
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.Append("\r\n").ToString()));
    }

    private static async Task<(string Path, string? Range)> ReadHead(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!(head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            if (await stream.ReadAsync(one) == 0)
            {
                throw new IOException("The request ended early.");
            }
            head.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var path = Uri.UnescapeDataString(lines[0].Split(' ')[1].TrimStart('/'));
        var range = lines.Skip(1).FirstOrDefault(line => line.StartsWith("Range:", StringComparison.OrdinalIgnoreCase))?["Range:".Length..].Trim();
        return (path, range);
    }
}
