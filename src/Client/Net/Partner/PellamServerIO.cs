using System.Collections;
using System.Text;
using System.Text.Json;
using Cardlume.Engine;
using Cardlume.Net.Pellam;

namespace Cardlume.Net;

/// <summary>
/// The partner slot-channel client: JSON posts to the partner API, one in flight at a time in arrival order.
/// Nothing in the client calls it. Every failure (no access key, transport, unreadable reply, a failing
/// callback) is reported to the request's caller and the queue moves on; the access key is never logged.
/// </summary>
public sealed class PellamServerIO : Component
{
    public const string ObjectName = "[ServerConnector]";

    private const string JsonContentType = "application/json";

    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };
    private static readonly SessionValue<PellamServerIO?> s_instanceSession = new();

    private static PellamServerIO? s_instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    private readonly Queue<Pellam.RequestObject> _queue = new();
    private string _url = "";
    private int _generation;

    public event Action<object>? OnData;

    /// <summary>Raised with a description when a request could not be sent or its transport failed.</summary>
    public event Action<string>? OnError;

    /// <summary>Raised with a description when a reply could not be read as its record.</summary>
    public event Action<string>? OnErrorJson;

    /// <summary>Starts one POST: address, body, content type. Tests replace it.</summary>
    internal static Func<string, byte[], string, WebPost> Transport
    {
        get => s_transport.Value;
        set => s_transport.Value = value;
    }

    internal static void ResetTransport() => s_transport.Reset();

    private static readonly Seam<Func<string, byte[], string, WebPost>> s_transport = new(WebPost.OverHttp);

    public static PellamServerIO GetInstance()
    {
        if (!s_instance.IsLive())
        {
            var node = new Node(ObjectName);
            ClientSession.Keep(node);
            s_instance = node.AddComponent<PellamServerIO>();
            s_instance._url = PellamSettings.BaseAddress();
        }
        return s_instance!;
    }

    /// <summary>The requests waiting, the head being the one in flight.</summary>
    public int QueuedCount => _queue.Count;

    /// <summary>Queues the record and returns its request, so that the caller can set its actions.</summary>
    public Pellam.RequestObject Request(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var request = new Pellam.RequestObject { url = _url, data = record };
        _queue.Enqueue(request);
        if (_queue.Count == 1)
        {
            StartRoutine(Send(request, _generation));
        }
        return request;
    }

    /// <summary>Drops every waiting request; a reply still on its way runs nothing.</summary>
    public void OnClientClose()
    {
        _generation++;
        _queue.Clear();
    }

    private IEnumerator Send(Pellam.RequestObject request, int generation)
    {
        // The request starts a frame later, so that its caller has set its actions whatever happens next.
        yield return null;
        if (generation != _generation)
        {
            yield break;
        }
        var command = PellamProtocol.GetCommand(request.data!);
        var replyType = PellamProtocol.GetReturnType(request.data!);
        var key = PellamSettings.AccessKeySource();
        if (string.IsNullOrEmpty(key) || command is null || replyType is null)
        {
            Fail(request, generation, string.IsNullOrEmpty(key)
                ? "The partner access key is not configured; nothing was sent."
                : "The record " + request.data!.GetType().Name + " has no partner command.", transport: true);
            yield break;
        }
        if (request.data is Pellam.ToS_PACKETBASE packet)
        {
            packet.accessKey = key;
        }
        var body = JsonSerializer.SerializeToUtf8Bytes(request.data, request.data!.GetType(), s_json);
        var post = Transport(request.url + command, body, JsonContentType);
        yield return post;
        if (generation != _generation)
        {
            yield break;
        }
        if (post.Result != HttpResult.Success)
        {
            Fail(request, generation, "The partner request " + command + " failed in transport (" + post.StatusCode + ").", transport: true);
            yield break;
        }
        object? reply;
        try
        {
            reply = JsonSerializer.Deserialize(post.Text, replyType, s_json);
        }
        catch (JsonException)
        {
            reply = null;
        }
        if (reply is null)
        {
            Fail(request, generation, "The partner reply to " + command + " could not be read.", transport: false);
            yield break;
        }
        try
        {
            OnData?.Invoke(reply);
            request.OnComplete?.Invoke(reply);
        }
        catch (Exception exception)
        {
            Log.Error("A partner reply handler of " + command + " failed: " + exception.GetType().Name);
        }
        Next(generation);
    }

    private void Fail(Pellam.RequestObject request, int generation, string description, bool transport)
    {
        if (generation != _generation)
        {
            return;
        }
        Log.Warning(description);
        try
        {
            (transport ? OnError : OnErrorJson)?.Invoke(description);
            request.OnFail?.Invoke(description);
        }
        catch (Exception exception)
        {
            Log.Error("A partner failure handler failed: " + exception.GetType().Name);
        }
        Next(generation);
    }

    private void Next(int generation)
    {
        if (generation != _generation)
        {
            return;
        }
        _queue.Dequeue();
        if (_queue.TryPeek(out var head))
        {
            StartRoutine(Send(head, _generation));
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
        }
        base.OnDestroy();
    }
}
