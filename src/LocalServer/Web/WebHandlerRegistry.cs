using System.Collections.Concurrent;
using System.Collections.Frozen;

namespace Cardlume.LocalServer.Web;

/// <summary>
/// The web commands the server answers, by request class name. A command is a session command
/// (posted with the session id in its address, checked for access token and sequence number before
/// its handler runs) unless it is one of the fixed before-session commands.
/// </summary>
public sealed class WebHandlerRegistry
{
    public static readonly FrozenSet<string> BeforeSessionCommands = new[]
    {
        "ToS_HELLO", "ToS_CHECK_CLIENT", "ToS_AUTH", "ToS_JOIN_CARDLUME_ACCOUNT", "ToS_RESET_CARDLUME_ACCOUNT",
    }.ToFrozenSet(StringComparer.Ordinal);

    private readonly ConcurrentDictionary<string, WebHandler> _handlers = new(StringComparer.Ordinal);

    public static bool IsSessionCommand(string command) => !BeforeSessionCommands.Contains(command);

    /// <summary>Registers the handler of <paramref name="command"/>; a command has one handler.</summary>
    public void Add(string command, WebHandler handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(command);
        ArgumentNullException.ThrowIfNull(handler);
        if (!command.StartsWith("ToS_", StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{command}' is no request class name.", nameof(command));
        }

        if (!_handlers.TryAdd(command, handler))
        {
            throw new InvalidOperationException($"{command} already has a handler.");
        }
    }

    /// <summary>Registers a handler under the request record's class name, handing it the read record.</summary>
    public void Add<TRequest>(Func<TRequest, WebRequest, WebReply> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Add(typeof(TRequest).Name, request => handler(request.Read<TRequest>(), request));
    }

    public bool TryGet(string command, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out WebHandler handler) =>
        _handlers.TryGetValue(command, out handler);
}
