namespace Cardlume.LocalServer.GameHost;

/// <summary>The fields of a client's enter-game table.</summary>
internal sealed record EnterGameFields(string? Credential, ushort Voice, bool Move);
