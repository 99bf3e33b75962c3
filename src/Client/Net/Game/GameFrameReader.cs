using Quenzor.Protocol;

namespace Cardlume.Net;

/// <summary>
/// Turns one cut frame into a received message: the system error body travels plain, every other body
/// is deciphered under the session key. Pure: it holds nothing and touches no socket, so the frame path
/// can be driven with any bytes. Safe on any thread.
/// </summary>
internal static class GameFrameReader
{
    /// <summary>
    /// The message of a frame, or false with the reason it was dropped: a frame without a body never
    /// occurs in a valid stream, one that does not decipher cannot be read, and one that does not read
    /// whole as its id's table would fail a handler halfway through. Never throws for bad bytes; a
    /// dropped frame leaves the frames behind it untouched.
    /// </summary>
    public static bool TryRead(ushort messageId, byte[] body, string? sessionKey,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SocketRequestObject? request,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(false)] out string? dropped)
    {
        ArgumentNullException.ThrowIfNull(body);
        request = null;
        if (body.Length == 0)
        {
            dropped = "arrived without a body";
            return false;
        }
        if (messageId != (ushort)MessageId.GS2C_NotiError)
        {
            if (sessionKey is null || !Crypt.TryDecryptBytes(body, sessionKey, out var plain))
            {
                dropped = "could not be deciphered";
                return false;
            }
            body = plain;
        }
        var buffer = MessageBody.Open(body);
        if (!MessageBodyCheck.IsReadable((MessageId)messageId, buffer))
        {
            dropped = "does not read as its message table";
            return false;
        }
        request = new SocketRequestObject((MessageId)messageId, buffer);
        dropped = null;
        return true;
    }
}
