using System.Collections;
using System.Globalization;
using Cardlume.Engine;

namespace Cardlume.Net;

// Sending the head of the queue and handling its reply.
public sealed partial class WebServerIO
{
    private const string JsonContentType = "application/json; charset=utf-8";

    // Counts session closes. A send remembers the count it started under, so that a reply arriving after a
    // close is recognised as belonging to the closed session.
    private int _generation;

    // The head whose post is outstanding; null while none is (never sent yet, failed and waiting for a retry,
    // or the session closed).
    private RequestObject? _sending;

    /// <summary>Starts the POST of one request: address, body, content type. Tests replace it; <see cref="ResetTransport"/> restores HTTP.</summary>
    internal static Func<string, byte[], string, WebPost> Transport
    {
        get => s_transport.Value;
        set => s_transport.Value = value;
    }

    internal static void ResetTransport() => s_transport.Reset();

    private static readonly Seam<Func<string, byte[], string, WebPost>> s_transport = new(WebPost.OverHttp);

    private IEnumerator Send(RequestObject request, int generation)
    {
        var cmd = request.cmd ?? "";
        WebPost post;
        try
        {
            if (request.dimmed)
            {
                WebServerPopups.ShowDimmed();
            }
            post = Transport(Stamp(request), WebJson.SerializeToUtf8Bytes(request.data!), JsonContentType);
        }
        catch (Exception e)
        {
            _sending = null;
            Log.Exception(e, "Web: " + cmd + " could not be sent");
            Abandon(request, cmd + " could not be sent: " + e.GetType().Name);
            yield break;
        }
        yield return post;
        Complete(request, cmd, generation, post);
    }

    // Writes the session fields into a session record and gives the address to post to.
    private string Stamp(RequestObject request)
    {
        var address = request.url + request.cmd;
        if (request.data is ToS_PACKETBASE session)
        {
            var auth = WebServerData.GetInstance().authData;
            if (request.cmd == InitCommand)
            {
                seq = 1;
            }
            session.accessToken = auth.accessToken;
            session.seq = seq;
            address += "/" + auth.sessionId;
            Log.Info("Web request " + request.cmd + " seq " + seq.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            Log.Info("Web request " + request.cmd);
        }
        return address;
    }

    private void Complete(RequestObject request, string cmd, int generation, WebPost post)
    {
        if (generation != _generation || !ReferenceEquals(_sending, request))
        {
            Log.Info("Web: the reply to " + cmd + " came after its session closed; dropped.");
            return;
        }
        var decoded = post.Result == HttpResult.Success ? WebJson.DecodeReply(post.Text) : null;
        if (StartWaits.Running && !IsPlainReply(cmd, decoded))
        {
            // A failure during the start screen's welcome shows when the welcome ends, where a request sent then
            // would show it; the request stays in flight meanwhile, so nothing behind it is sent.
            StartWaits.WhenOver(() => Complete(request, cmd, generation, post));
            return;
        }
        _sending = null;
        if (!queue_req.TryPeek(out var head) || !ReferenceEquals(head, request))
        {
            // Taken off the queue while in flight: its reply is dropped and the queue moves on.
            Log.Info("Web: the reply to " + cmd + " came after it left the queue; dropped.");
            NextRequest();
            return;
        }
        if (request.dimmed)
        {
            WebServerPopups.HideDimmed();
        }
        if (post.Result == HttpResult.DataError)
        {
            // A reply arrived but could not be kept (longer than the HTTP layer holds): unreadable.
            Abandon(request, cmd + ": the reply could not be read (status " + post.StatusCode.ToString(CultureInfo.InvariantCulture) + ")");
            return;
        }
        if (decoded is null)
        {
            OnTransportFailure(cmd, generation, post);
            return;
        }
        if (!decoded.IsSuccess)
        {
            Abandon(request, cmd + ": " + decoded.Failure.Message);
            return;
        }
        if (UnansweredBy(cmd, decoded.Record) is { } mismatch)
        {
            Abandon(request, cmd + ": " + mismatch);
            return;
        }
        try
        {
            if (decoded.Record is ToC_ERROR error)
            {
                Log.Info("Web: " + cmd + " answered " + decoded.ClassName);
                request.OnTocError?.Invoke(error);
                OnError?.Invoke(error);
            }
            else
            {
                OnData?.Invoke(decoded.Record);
                // A listener that closed the session dropped this request with the rest of the queue.
                if (generation == _generation)
                {
                    request.OnComplete?.Invoke(decoded.Record);
                }
                seq++;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "Web: handling " + decoded.ClassName);
            Abandon(request, cmd + ": handling " + decoded.ClassName + " failed: " + e.GetType().Name + ": " + e.Message);
            return;
        }
        if (generation != _generation)
        {
            // An action closed the session; the queue now belongs to the next one.
            return;
        }
        queue_req.Dequeue().Destroy();
        NextRequest();
    }

    // A reply that decodes into the record answering its request: handling it opens no error.
    private static bool IsPlainReply(string cmd, WebReplyDecodeResult? decoded) =>
        decoded is { IsSuccess: true } reply && reply.Record is not ToC_ERROR && UnansweredBy(cmd, reply.Record) is null;

    /// <summary>
    /// Why a decoded reply is no answer to its request, or null when it is one. The reply to a command is
    /// the record of the same command (a friend action sent from a table, which has no reply record of its
    /// own, is answered as the friend action it stands for), or an error record that describes its popup.
    /// </summary>
    internal static string? UnansweredBy(string cmd, object record)
    {
        if (record is ToC_ERROR error)
        {
            return error.errorPopup is null ? "the error reply describes no popup" : null;
        }
        var expected = cmd == nameof(ToS_REQUEST_FRIEND_IN_GAME)
            ? nameof(ToC_FRIEND_ACTION)
            : "ToC_" + cmd.AsSpan(cmd.StartsWith("ToS_", StringComparison.Ordinal) ? 4 : 0).ToString();
        var name = record.GetType().Name;
        return name == expected ? null : "answered by " + name + ", which is no answer to it";
    }

    private void OnTransportFailure(string cmd, int generation, WebPost post)
    {
        Log.Warning("Web: " + cmd + " failed in transport (" + post.Result + ", status "
                    + post.StatusCode.ToString(CultureInfo.InvariantCulture) + "); it waits for a retry.");
        Action retry = () =>
        {
            if (generation == _generation)
            {
                NextRequest();
            }
        };
        if (IsSlotMachineRunning)
        {
            OnErrorNetworkSlot?.Invoke(retry);
        }
        else
        {
            CreateNetworkErrorPopup(retry);
        }
    }

    // The head stays in the queue, destroyed, so nothing behind it is sent until the session closes.
    private void Abandon(RequestObject request, string description)
    {
        Log.Warning("Web: " + description);
        request.Destroy();
        try
        {
            OnErrorJson?.Invoke(description);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Web: an error listener failed");
        }
    }
}
