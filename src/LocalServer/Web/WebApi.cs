using System.Net;
using System.Text;
using System.Text.Json;
using Cardlume.LocalServer.Web.Records;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Cardlume.LocalServer.Web;

/// <summary>
/// The request pipeline of the web API: POST to the base plus the request class name, and for a
/// session command also "/" and the session id. Whatever goes wrong in reading or handling a request
/// is answered with an error reply record (status 200, so that the client shows the server's popup
/// instead of its transport retry); only a body over the size limit is refused at the HTTP level.
/// </summary>
internal sealed class WebApi(WebHandlerRegistry registry, ServerContext server)
{
    private const string SessionStartCommand = "ToS_INIT";
    private const int MaxSessionIdLength = 128;

    public async Task HandleAsync(HttpContext http)
    {
        var command = http.Request.RouteValues["command"] as string ?? string.Empty;
        var sessionId = http.Request.RouteValues["sessionId"] as string;
        if (await RequestBody.ReadTextAsync(http).ConfigureAwait(false) is not { } body)
        {
            return;
        }

        var reply = Handle(command, sessionId, body, http.Connection.RemoteIpAddress);
        http.Response.ContentType = "text/plain; charset=utf-8";
        await http.Response.WriteAsync(reply, Encoding.UTF8, http.RequestAborted).ConfigureAwait(false);
    }

    /// <summary>The reply text to one request.</summary>
    internal string Handle(string command, string? sessionId, string bodyText, IPAddress? remoteAddress = null)
    {
        if (!registry.TryGet(command, out var handler))
        {
            return WebErrors.UnknownCommandReply().ToWireText();
        }

        if (JsonBody.ParseObject(bodyText) is not { } body)
        {
            return Malformed(command).ToWireText();
        }

        if (!WebHandlerRegistry.IsSessionCommand(command))
        {
            return Run(handler, new WebRequest(command, body, null, server, remoteAddress)).ToWireText();
        }

        if (string.IsNullOrEmpty(sessionId) || sessionId.Length > MaxSessionIdLength)
        {
            return WebErrors.NoSessionReply().ToWireText();
        }

        ToS_PACKETBASE stamp;
        try
        {
            stamp = WebJson.Read<ToS_PACKETBASE>(body);
        }
        catch (JsonException)
        {
            return Malformed(command).ToWireText();
        }

        var fingerprint = WebSessionBook.Fingerprint(command, bodyText);
        lock (server.Sessions.LockFor(sessionId))
        {
            var check = server.Sessions.Check(sessionId, stamp.accessToken, stamp.seq, command == SessionStartCommand, fingerprint);
            if (check.Refusal is { } refusal)
            {
                return refusal.ToWireText();
            }

            if (check.StoredReply is { } stored)
            {
                return stored;
            }

            server.Sessions.Handling(sessionId, stamp.seq, fingerprint);
            var reply = Run(handler, new WebRequest(command, body, check.Session, server, remoteAddress));
            var text = reply.ToWireText();
            if (reply.IsError)
            {
                server.Sessions.Refused(sessionId);
            }
            else
            {
                server.Sessions.Served(sessionId, stamp.seq, fingerprint, text);
            }

            return text;
        }
    }

    private WebReply Run(WebHandler handler, WebRequest request)
    {
        WebReply reply;
        try
        {
            reply = handler(request);
        }
        catch (JsonException)
        {
            return Malformed(request.Command);
        }
        catch (Exception exception)
        {
            server.Log.LogError(exception, "The handler of {Command} failed", request.Command);
            return WebErrors.ServerFaultReply();
        }

        if (reply.Record is ToC_PACKETBASE session && session.ServerTime == 0)
        {
            session.ServerTime = server.Clock.GetUtcNow().ToUnixTimeSeconds();
        }

        return reply;
    }

    /// <summary>One log line per refused body, naming only the (registered) command.</summary>
    private WebReply Malformed(string command)
    {
        server.Log.LogWarning("A {Command} request was refused: its body is not a readable record", command);
        return WebErrors.MalformedReply();
    }
}
