using System.Net;
using System.Text.Json.Nodes;

namespace Cardlume.LocalServer.Web;

/// <summary>One decoded request as a handler sees it.</summary>
public sealed class WebRequest
{
    internal WebRequest(string command, JsonObject body, WebSession? session, ServerContext server, IPAddress? remoteAddress = null)
    {
        RemoteAddress = remoteAddress;
        Command = command;
        Body = body;
        Session = session;
        Server = server;
    }

    /// <summary>The request's class name, which is also its address path.</summary>
    public string Command { get; }

    /// <summary>The request record as sent.</summary>
    public JsonObject Body { get; }

    /// <summary>The checked session of a session request; null for the before-session commands.</summary>
    public WebSession? Session { get; }

    public ServerContext Server { get; }

    /// <summary>The address the request came from; null when it was not made over a connection.</summary>
    public IPAddress? RemoteAddress { get; }

    /// <summary>The session of a session command (never null there).</summary>
    public WebSession RequiredSession =>
        Session ?? throw new InvalidOperationException($"{Command} is not a session command.");

    /// <summary>The body read into a server-side record class with the web JSON conventions.</summary>
    public T Read<T>() => WebJson.Read<T>(Body);
}
