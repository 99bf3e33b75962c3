/*
 * Writes an in-memory request body slice by slice, re-arming the idle watch after each completed
 * write, so the limit applies per slice, not to the whole upload.
 */
using System.Net;

namespace Cardlume.Engine;

/// <summary>A request body sent in slices, each slice counting as progress for the transfer's idle watch.</summary>
internal sealed class WatchedContent(byte[] body, IdleWatch watch) : HttpContent
{
    private const int SliceSize = 16 * 1024;

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        for (int offset = 0; offset < body.Length; offset += SliceSize)
        {
            // The last slice may be short: 40,000 bytes go as 16,384, 16,384 and 7,232.
            int count = Math.Min(SliceSize, body.Length - offset);
            await stream.WriteAsync(body.AsMemory(offset, count), cancellationToken).ConfigureAwait(false);
            watch.Moved();
        }
    }

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    /// <summary>
    /// The length is known up front, so HttpClient can send Content-Length.
    /// </summary>
    protected override bool TryComputeLength(out long length)
    {
        length = body.Length;
        return true;
    }
}
