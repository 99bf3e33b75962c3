namespace Cardlume.LocalServer.GameHost;

/// <summary>What the client's enter-game message asked for besides its credential.</summary>
public sealed record TableEntry(ushort Voice, bool Move);
