namespace Cardlume.DevScenes;

/// <summary>
/// A replay case: the user id the table takes as the local player and the recorded messages in order; a null entry
/// dispatches nothing and still takes one step of time.
/// </summary>
public sealed record ReplayCase(string Name, string UserId, IReadOnlyList<ReplayMessage?> Entries);
