using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Tests.Shared;

namespace Cardlume.Client.Tests.Core.Photo;

/// <summary>
/// A tiny picture server on 127.0.0.1: "/w{N}/..." answers a PNG N pixels wide, anything else 404.
/// It counts requests and the most that were open at once; with <see cref="Hold"/> set, replies wait
/// until <see cref="Release"/> so a test can see how many downloads run together.
/// </summary>
public sealed class PhotoServer : IDisposable
{
    private readonly LoopbackServer _server;
    private readonly SemaphoreSlim _gate = new(0, int.MaxValue);
    private readonly object _lock = new();
    private int _open;

    public PhotoServer()
    {
        _server = new LoopbackServer(Answer);
    }

    public string BaseAddress => _server.BaseAddress;

    public bool Hold { get; set; }

    public int Requests => _server.Requests.Length;

    public int Open
    {
        get { lock (_lock) { return _open; } }
    }

    public int MostOpen { get; private set; }

    public void Release(int count) => _gate.Release(count);

    public static byte[] Png(int width, int height = 12) => PngEncoder.Encode(new RgbaImage(width, height));

    public void Dispose()
    {
        _server.Dispose();
        _gate.Release(1000);
    }

    private async Task Answer(LoopbackRequest request, LoopbackReply reply)
    {
        lock (_lock)
        {
            _open++;
            MostOpen = Math.Max(MostOpen, _open);
        }
        try
        {
            if (Hold)
            {
                await _gate.WaitAsync(TimeSpan.FromSeconds(10));
            }
            var parts = request.Path.Split('/', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length > 0 && parts[0].StartsWith('w') && int.TryParse(parts[0][1..], out int width))
            {
                await reply.Send(200, Png(width), "image/png");
            }
            else
            {
                await reply.Send(404, "missing"u8.ToArray(), "image/png");
            }
        }
        finally
        {
            lock (_lock)
            {
                _open--;
            }
        }
    }
}
