using Quenzor.Protocol;

namespace Cardlume.DevScenes;

/// <summary>One recorded game-server message of a replay case: its id and its bare body as padded Base64 text.</summary>
public sealed record ReplayMessage(MessageId Id, string Base64);
