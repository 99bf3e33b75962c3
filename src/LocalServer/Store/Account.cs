namespace Cardlume.LocalServer.Store;

/// <summary>One player account: its user id, the sign-in identity it belongs to, level and experience.</summary>
public sealed record Account(string UserId, string Identity, int Level, long Experience, DateTimeOffset CreatedAt);
