using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Web;

/// <summary>
/// Stands in for the web API inside the web client, for tests that step the client frame by frame: every
/// post is answered in the next frame's main-thread handover, as a reply from HTTP would be, with the text
/// set for its command, or else the empty record of its reply class. Disposing restores HTTP.
/// </summary>
internal sealed class InstantWebReplies : IDisposable
{
    public InstantWebReplies()
    {
        WebServerIO.Transport = Post;
    }

    /// <summary>Raised with each command as it is posted.</summary>
    public event Action<string>? Posting;

    /// <summary>Reply texts by request command ("ToS_LOBBY" -> "ToC_LOBBY|{...}").</summary>
    public Dictionary<string, string> Replies { get; } = new(StringComparer.Ordinal);

    /// <summary>Replies made from the request body (JSON text), by command; they come before <see cref="Replies"/>.</summary>
    public Dictionary<string, Func<string, string>> Answers { get; } = new(StringComparer.Ordinal);

    /// <summary>The commands posted, in order.</summary>
    public List<string> Posted { get; } = [];

    /// <summary>The request bodies posted (JSON text), in order.</summary>
    public List<string> Bodies { get; } = [];

    /// <summary>Commands whose posts are never answered, as a server that does not reply.</summary>
    public HashSet<string> Unanswered { get; } = new(StringComparer.Ordinal);

    public void Dispose() => WebServerIO.ResetTransport();

    /// <summary>Answers, in the next frame, the posts of a command held by <see cref="Unanswered"/> so far; later ones stay unanswered.</summary>
    public void AnswerHeld(string command)
    {
        foreach (var post in _held.Where(held => held.Command == command).ToList())
        {
            _held.Remove(post);
            MainThread.Post(() => post.Answer.Arrived = true);
        }
    }

    private readonly List<(string Command, Answer Answer)> _held = [];

    private WebPost Post(string address, byte[] body, string contentType)
    {
        var command = WebNet.CommandOf(address);
        Posted.Add(command);
        Bodies.Add(System.Text.Encoding.UTF8.GetString(body));
        Posting?.Invoke(command);
        var post = new Answer(Answers.TryGetValue(command, out var answer) ? answer(Bodies[^1])
            : Replies.TryGetValue(command, out var text) ? text : "ToC_" + command[4..] + "|{}");
        if (!Unanswered.Contains(command))
        {
            MainThread.Post(() => post.Arrived = true);
        }
        else
        {
            _held.Add((command, post));
        }
        return post;
    }

    private sealed class Answer(string text) : WebPost
    {
        public bool Arrived { get; set; }

        public override bool IsDone => Arrived;

        public override HttpResult Result => HttpResult.Success;

        public override int StatusCode => 200;

        public override string Text => text;
    }
}
