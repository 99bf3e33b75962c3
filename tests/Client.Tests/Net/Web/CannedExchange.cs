using System.Text.Json.Nodes;
using Cardlume.Tests.Shared;

namespace Cardlume.Client.Tests.Net.Web;

/// <summary>One request as it arrived at the <see cref="CannedWebServer"/>, waiting for its answer.</summary>
internal sealed class CannedExchange(LoopbackRequest request, LoopbackReply reply)
{
    private readonly TaskCompletionSource _answered = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>The address path, such as "/api/ToS_LOBBY/session".</summary>
    public string Path => request.Path;

    /// <summary>The raw body as sent.</summary>
    public string Body => request.BodyText;

    /// <summary>The body as a JSON object.</summary>
    public JsonObject Json => JsonNode.Parse(Body)!.AsObject();

    /// <summary>Ends when the test has answered or dropped the exchange.</summary>
    public Task Answered => _answered.Task;

    /// <summary>Answers with this text as the body.</summary>
    public void Reply(string text, int status = 200)
    {
        reply.Send(status, text).GetAwaiter().GetResult();
        // The server closes the connection once the exchange is answered.
        _answered.TrySetResult();
    }

    /// <summary>
    /// Answers, unless the client has already let go of the exchange (a closed session drops what it waits for):
    /// then the write finds the connection gone, which is one of the two outcomes such a test accepts.
    /// </summary>
    public void ReplyIfStillWanted(string text)
    {
        try
        {
            Reply(text);
        }
        catch (IOException)
        {
            _answered.TrySetResult();
        }
    }

    /// <summary>Closes the connection without an answer: a network error for the client.</summary>
    public void Drop()
    {
        if (!_answered.Task.IsCompleted)
        {
            reply.Abort();
            _answered.TrySetResult();
        }
    }
}
