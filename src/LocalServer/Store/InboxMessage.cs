namespace Cardlume.LocalServer.Store;

/// <summary>
/// An inbox message as it is written: its type ("SYSTEM", "PRODUCT", "NOTICE"), sub type (the sender icon),
/// sender line, text, reward (type words, ":" and amounts, joined by ","), extra values, and when it expires
/// (Unix seconds; 0 never).
/// </summary>
public sealed record InboxMessage(string Type, string SubType, string Sender, string Text, string Reward, IReadOnlyDictionary<string, string> Options, long ExpiresAt);
