namespace Cardlume.LocalServer.GameHost;

/// <summary>
/// One frame cut from the stream. An oversized frame carries no body: its declared length was over
/// the limit, and its bytes are skipped so that the frames after it are read in step.
/// </summary>
internal readonly record struct DecodedFrame(ushort MessageId, byte[] Body, bool Oversized, int DeclaredLength);
