using System.Text.Json.Nodes;
using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// The inbox as the client reads it: each held message with its type, sender, sub type, text, reward, read flag,
/// the seconds left until it expires (-1: it does not) and its extra values. Messages the server writes expire
/// after 30 days.
/// </summary>
internal static class Inbox
{
    public const int ExpiryDays = 30;

    public static JsonObject Json(StoredInboxMessage stored, long now)
    {
        ArgumentNullException.ThrowIfNull(stored);
        var message = stored.Message;
        var options = new JsonObject();
        foreach (var (key, value) in message.Options)
        {
            options[key] = value;
        }

        return new JsonObject
        {
            ["type"] = message.Type,
            ["sender"] = message.Sender,
            ["sub_type"] = message.SubType,
            ["text"] = message.Text,
            ["reward"] = message.Reward,
            ["read"] = stored.Read,
            ["leftSec"] = message.ExpiresAt == 0 ? -1 : Math.Max(0, message.ExpiresAt - now),
            ["opts"] = options,
        };
    }
}
