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
}
