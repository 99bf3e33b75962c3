using System.Net;
using System.Net.Sockets;
using System.Text;
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Photo;

/// <summary>
/// A tiny picture server on 127.0.0.1: "/w{N}/..." answers a PNG N pixels wide, anything else 404.
/// It counts requests and the most that were open at once; with <see cref="Hold"/> set, replies wait
/// until <see cref="Release"/> so a test can see how many downloads run together.
/// </summary>
public sealed class PhotoServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly SemaphoreSlim _gate = new(0, int.MaxValue);
    private readonly object _lock = new();
    private int _open;

    public PhotoServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string BaseAddress => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    public bool Hold { get; set; }

    public int Requests { get; private set; }

    public int Open
    {
        get { lock (_lock) { return _open; } }
    }

    public int MostOpen { get; private set; }

    public void Release(int count) => _gate.Release(count);

    public static byte[] Png(int width, int height = 12) => PngEncoder.Encode(new RgbaImage(width, height));

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _gate.Release(1000);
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
            catch (Exception)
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
                var path = await ReadPath(stream);
                if (path is null)
                {
                    return;
                }
                lock (_lock)
                {
                    Requests++;
                    _open++;
                    MostOpen = Math.Max(MostOpen, _open);
                }
                try
                {
                    if (Hold)
                    {
                        await _gate.WaitAsync(TimeSpan.FromSeconds(10));
                    }
                    await Answer(stream, path);
                }
                finally
                {
                    lock (_lock)
                    {
                        _open--;
                    }
                }
            }
            catch (IOException)
            {
                // The client went away.
            }
        }
    }

    private static async Task Answer(NetworkStream stream, string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        byte[] body;
        string status;
        if (parts.Length > 0 && parts[0].StartsWith('w') && int.TryParse(parts[0][1..], out int width))
        {
            body = Png(width);
            status = "200 OK";
        }
        else
        {
            body = "missing"u8.ToArray();
            status = "404 Not Found";
        }
        var head = $"HTTP/1.1 {status}\r\nContent-Type: image/png\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
        await stream.FlushAsync();
    }

    private static async Task<string?> ReadPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one) == 0)
            {
                return null;
            }
            head.Append((char)one[0]);
        }
        return head.ToString().Split(' ')[1];
    }
}
