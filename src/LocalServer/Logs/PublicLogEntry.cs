namespace Cardlume.LocalServer.Logs;

/// <summary>One report of the public event log: the name it was sent under and its text fields.</summary>
public sealed record PublicLogEntry(string Name, IReadOnlyDictionary<string, string> Fields);
