using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Net;

/// <summary>One received message on its way from the socket's worker thread to the main thread.</summary>
public sealed class SocketRequestObject
{
    public SocketRequestObject(MessageId message_id, ByteBuffer buffer)
    {
        this.message_id = message_id;
        this.buffer = buffer;
    }

    public MessageId message_id { get; }

    /// <summary>The body, already deciphered, positioned at 0.</summary>
    public ByteBuffer buffer { get; }

    /// <summary>
    /// When the frame came off the socket, in real seconds since start-up: the main thread dispatches it at the
    /// start of a later frame, which a stalled frame may hold back for seconds.
    /// </summary>
    public double received { get; internal set; } = double.NaN;
}
