namespace Cardlume.Net;

/// <summary>
/// The client's only road to the web API. Requests wait in one first-in first-out queue and exactly one is in
/// flight at a time: the head is posted as JSON to its base address plus its class name, the reply (class
/// name, "|", JSON) is decoded into the record it names, the events and the request's actions run, the session
/// sequence number is counted, and only then is the next request sent. A transport failure keeps the head and
/// offers a retry; a reply that cannot be read or handled, or that does not answer its request, ends in the
/// system error popup.
/// </summary>
/// <remarks>
/// Main thread only: requests are queued, sent and completed on it; the HTTP layer works on worker threads
/// and completes in the frame loop. The access token and session id travel only in the record's field and
/// the address; the log names class names and sequence numbers, nothing else of a request or reply.
/// </remarks>
public sealed partial class WebServerIO : cSingletonObject<WebServerIO>
{
    public const string ObjectName = "[WebServerIO]";

    /// <summary>The request that opens a session: its send sets the sequence number to 1.</summary>
    public const string InitCommand = "ToS_INIT";

    /// <summary>Raised with a description when a reply cannot be decoded or handled.</summary>
    public Action<string>? OnErrorJson;

    /// <summary>Raised for every error reply, after the request's own error action.</summary>
    public Action<ToC_ERROR>? OnError;

    /// <summary>Raised with the retry action for a transport failure while a slot machine is running.</summary>
    public Action<Action>? OnErrorNetworkSlot;

    /// <summary>Raised for every decoded reply that is not an error, before the request's own action.</summary>
    public Action<object>? OnData;

    /// <summary>
    /// The session sequence number: 0 in a new process, 1 once a session start is sent, one more after every
    /// decoded reply that is not an error. A session close does not reset it.
    /// </summary>
    public int seq;

    /// <summary>The waiting requests; the head is the one in flight.</summary>
    public readonly Queue<RequestObject> queue_req = new();

    /// <summary>Set once the first initialisation has run.</summary>
    public bool isInit;

    private Action? _onWebServerClose;

    /// <summary>The hello base address, taken from <see cref="WebServerSettings.HelloUrl"/> at creation.</summary>
    public string URL_HELLO { get; private set; } = "";

    private static readonly Seam<Func<bool>> s_slotMachineRunning = new(static () => false);

    /// <summary>True while a slot machine runs: transport failures are then left to the machine.</summary>
    public static bool IsSlotMachineRunning => s_slotMachineRunning.Value();

    /// <summary>Whether a slot machine runs; the slot engine's entry fills it.</summary>
    public static Func<bool> SlotMachineRunning
    {
        get => s_slotMachineRunning.Value;
        set => s_slotMachineRunning.Value = value;
    }

    public string GetUrlHello() => URL_HELLO;

    /// <summary>
    /// Queues a request record and returns the request, so that the caller can add its actions right after
    /// the call. A hello goes to <see cref="URL_HELLO"/>, every other record to the game address of the hello
    /// reply as it is now.
    /// </summary>
    public RequestObject Request(object data, bool dimmed)
    {
        ArgumentNullException.ThrowIfNull(data);
        var request = new RequestObject
        {
            url = data is ToS_HELLO ? URL_HELLO : WebServerData.GetInstance().helloData.gameUrl,
            cmd = data.GetType().Name,
            data = data,
            dimmed = dimmed,
        };
        queue_req.Enqueue(request);
        if (queue_req.Count == 1)
        {
            NextRequest();
        }
        return request;
    }

    /// <summary>Starts sending the head of the queue, unless it is already in flight or was abandoned.</summary>
    public void NextRequest()
    {
        if (_sending is not null || !queue_req.TryPeek(out var head) || head.data is null)
        {
            return;
        }
        _sending = head;
        StartRoutine(Send(head, _generation));
    }

    /// <summary>Removes the head and destroys it. Nothing is started; a reply still on its way to it is dropped.</summary>
    public void QueueForceDequeue()
    {
        if (queue_req.TryDequeue(out var head))
        {
            head.Destroy();
        }
    }

    /// <summary>
    /// The retry popup: outside a slot machine, the common popup with the network error texts whose OK runs
    /// <paramref name="callback"/>; while a slot machine runs, nothing.
    /// </summary>
    public void CreateNetworkErrorPopup(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (IsSlotMachineRunning)
        {
            return;
        }
        WebServerPopups.NetworkError(callback);
    }

    /// <summary>
    /// The web session closed: every waiting request is dropped without running its actions, and a reply still
    /// on its way belongs to the closed session, so it runs nothing and leaves the new queue alone.
    /// </summary>
    public void OnClientClose()
    {
        _generation++;
        _sending = null;
        while (queue_req.TryDequeue(out var request))
        {
            request.Destroy();
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        if (!isInit)
        {
            URL_HELLO = WebServerSettings.HelloUrl;
            isInit = true;
        }
        _onWebServerClose ??= OnClientClose;
        WebServerManager.OnWebServerClose += _onWebServerClose;
    }

    // A destroyed client (a duplicate, or the instance at an engine reset) must not keep listening.
    protected override void OnDestroy()
    {
        WebServerManager.OnWebServerClose -= _onWebServerClose;
    }
}
