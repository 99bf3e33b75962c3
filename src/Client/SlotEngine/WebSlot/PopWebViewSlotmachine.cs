using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cardlume.Widgets;

namespace Cardlume.SlotEngine;

/// <summary>
/// The client's side of a web-hosted slot game: builds the page's address, starts it in the web slot bridge and
/// answers its commands, turning "info" and "spin" into web API requests whose replies go back to the page as JSON.
/// Each message gets its own answer: a request's reply completes the message that sent it, so a late reply never
/// answers a later message. The one exception is the page's retry after a network failure: the failed request's
/// message was answered with the network error, so the re-sent request's reply answers the retry message.
/// The page may press only the network-error popup it retries, and its cheat key and integer parameters reach
/// the server only in developer mode.
/// </summary>
public sealed class PopWebViewSlotmachine : Component
{
    public const string TEMPLATE = "pop_webViewSlotmachine";
    public const string AddressFormat = "{0}?&directslot={1}&playtime={2}{3}";
    public const string EmptyAnswer = "{}";
    public const string NetworkErrorAnswer = """{"isNetworkError":true}""";

    private static readonly SessionValue<string> s_game_urlSession = new(static () => "");

    /// <summary>The base address of the web slot pages, from the last slot list reply.</summary>
    public static string game_url
    {
        get => s_game_urlSession.Value;
        set => s_game_urlSession.Value = value;
    }

    private static readonly SessionValue<string> s_gameIdSession = new(static () => "");

    /// <summary>The web slot game the next page opens.</summary>
    public static string gameId
    {
        get => s_gameIdSession.Value;
        set => s_gameIdSession.Value = value;
    }

    /// <summary>Run whenever the popup closes; a caller sets it to its own reaction.</summary>
    public Action? OnClose;

    /// <summary>The answer of the page's latest message, which a network failure completes.</summary>
    public TaskCompletionSource<string>? source;

    /// <summary>The built-in accounts whose pages come from the developer page address (developer mode only).</summary>
    public static readonly IReadOnlyList<string> DeveloperAccounts = ["1", "58027795"];

    /// <summary>The developer's own web slot server for the built-in accounts: a setting of the developer's environment.</summary>
    public const string DeveloperPageVariable = "CARDLUME_WEBSLOT_DEV_PAGE";

    // The page's retry, waiting for the reply of the request it has sent again.
    private TaskCompletionSource<string>? _retry;

    // Made on first use: a popup is a copy of its template, and delegates made in a constructor would stay bound to the template.
    private Func<string, string, Task<string>>? _onMessage;
    private Action<Action>? _onNetworkError;
    private Action<ToC_ERROR>? _onError;
    private Action? _close;

    /// <summary>Opens the popup and starts the page at <paramref name="address"/> (empty: the address of <see cref="gameId"/>).</summary>
    public static PopWebViewSlotmachine Create(string address)
    {
        var popup = PopupManager.GetInstance()!.Open(TEMPLATE).GetComponent<PopWebViewSlotmachine>()!;
        popup.Init(address);
        return popup;
    }

    /// <summary>The page address of a game: the base address, the game and the play time.</summary>
    public static string BuildAddress(string baseUrl, string game, int playtime) =>
        string.Format(CultureInfo.InvariantCulture, AddressFormat, baseUrl, game, playtime, "");

    public void Init(string address)
    {
        if (string.IsNullOrEmpty(address))
        {
            if (DeveloperPage(WebServerData.GetInstance().authData.userId) is { } page)
            {
                game_url = page;
            }
            address = BuildAddress(game_url, gameId, GameTimeMsgManager.GetInstance()?.GetPlaytime() ?? 0);
        }
        SlotmachineBridge.GetInstance().StartWeb(address, _onMessage ??= OnMessage);
        InitEvent();
    }

    /// <summary>
    /// The developer page address for a built-in account, in developer mode, when the developer's environment names
    /// an http(s) address; none otherwise, and the pages come from the slot list's address.
    /// </summary>
    public static string? DeveloperPage(string? userId)
    {
        if (!SlotDeveloperMode.IsOn || userId is null || !DeveloperAccounts.Contains(userId))
        {
            return null;
        }
        var page = Environment.GetEnvironmentVariable(DeveloperPageVariable);
        return Uri.TryCreate(page, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? page
            : null;
    }

    private void InitEvent()
    {
        if (WebServerIO.GetInstance() is { } web)
        {
            web.OnErrorNetworkSlot += _onNetworkError ??= OnErrorNetworkSlot;
            web.OnError += _onError ??= OnError;
        }
        // Taken and ignored: while the page is open the back keys are the page's.
        BackManager.GetInstance()?.AddEvent(Node, static () => { });
        SlotmachineBridge.GetInstance().OnWebviewError += _close ??= Close;
    }

    /// <summary>Undoes what <see cref="Init"/> subscribed, closes the page, hides the popup and runs <see cref="OnClose"/>.</summary>
    public void Close()
    {
        if (WebServerIO.GetInstance() is { } web)
        {
            web.OnErrorNetworkSlot -= _onNetworkError;
            web.OnError -= _onError;
        }
        BackManager.GetInstance()?.RemoveEvent(Node);
        var bridge = SlotmachineBridge.GetInstance();
        bridge.OnWebviewError -= _close;
        bridge.Close();
        Node.SetActive(false);
        OnClose?.Invoke();
    }

    /// <summary>The handler of the page's commands; the task completes with the answer (never, for a command left unanswered).</summary>
    public Task<string> OnMessage(string command, string data)
    {
        var pending = new TaskCompletionSource<string>();
        source = pending;
        switch (command)
        {
            case "exit":
                Close();
                pending.TrySetResult(EmptyAnswer);
                break;
            case "network_error_retry":
                // Only the web client's network-error popup open behind the page: its submit sends the failed
                // request again, and that reply answers this message. Any other popup is not the page's to press.
                if (PopupManager.GetInstance()?.Get(PopCommon.TEMPLATE) is { ActiveSelf: true } open
                    && open.GetComponent<PopCommon>() is { } common
                    && common.Message == LocalizingManager.GetStr(WebServerPopups.NetworkErrorMessage))
                {
                    _retry = pending;
                    common.btn_submit?.Press();
                }
                break;
            case "pingpong":
                pending.TrySetResult(data);
                break;
            case "info":
                RequestInfo(data, pending);
                break;
            case "spin":
                RequestSpin(data, pending);
                break;
            default:
                pending.TrySetResult(EmptyAnswer);
                break;
        }
        return pending.Task;
    }

    // A request's reply answers its own message; one already answered (with the network error) answers the retry.
    private void Answer(TaskCompletionSource<string> own, string text)
    {
        if (own.TrySetResult(text))
        {
            return;
        }
        if (_retry is { } retry)
        {
            _retry = null;
            retry.TrySetResult(text);
        }
    }

    private void RequestInfo(string data, TaskCompletionSource<string> pending)
    {
        if (ReadObject(data) is not { } fields || !TryText(fields, "gameId", out string? game) || game is null)
        {
            Log.Warning("[PopWebViewSlotmachine] an info message without a game id is not answered.");
            return;
        }
        var request = ManagerRequests.Send(new ToS_SLOTMACHINE_INFO { gameId = game }, false);
        request.OnComplete += reply =>
        {
            if (reply is ToC_SLOTMACHINE_INFO info)
            {
                WebServerData.GetInstance().playerData.credit = info.credit;
                Answer(pending, WebJson.Serialize(info));
            }
        };
        request.OnTocError += error => Answer(pending, WebJson.Serialize(error));
    }

    private void RequestSpin(string data, TaskCompletionSource<string> pending)
    {
        if (ReadObject(data) is not { } fields
            || !TryNumber(fields, "betPerLine", out long betPerLine) || betPerLine is < int.MinValue or > int.MaxValue
            || !TryNumber(fields, "autoSpin", out long autoSpin))
        {
            Log.Warning("[PopWebViewSlotmachine] a spin message that cannot be read is not answered.");
            return;
        }
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string name in (ReadOnlySpan<string>)[SlotNetworkManager.OptionIntParams, SlotNetworkManager.OptionCheatKey])
        {
            if (!fields.ContainsKey(name))
            {
                continue;
            }
            if (!TryText(fields, name, out string? value) || value is null)
            {
                Log.Warning("[PopWebViewSlotmachine] a spin option that is not a text is not answered.");
                return;
            }
            // A cheat key or integer parameters steer the result: only a developer's page may send them.
            if (SlotDeveloperMode.IsOn)
            {
                options[name] = value;
            }
        }
        var request = ManagerRequests.Send(new ToS_SLOTMACHINE_SPIN { betPerLine = (int)betPerLine, autoSpin = autoSpin, options = options }, false);
        request.OnComplete += reply =>
        {
            if (reply is not ToC_SLOTMACHINE_SPIN spin)
            {
                return;
            }
            if (ReadObject(spin.data ?? "") is null)
            {
                Log.Warning("[PopWebViewSlotmachine] a spin reply whose result is not an object is not passed to the page.");
                return;
            }
            WebServerData.GetInstance().playerData.credit = spin.credit;
            Answer(pending, WebJson.Serialize(spin));
        };
        request.OnTocError += error => Answer(pending, WebJson.Serialize(error));
    }

    private void OnErrorNetworkSlot(Action retry) => source?.TrySetResult(NetworkErrorAnswer);

    private static void OnError(ToC_ERROR error) => SceneSlotmachineRoomList.isExitToLobbyBecauseError = true;

    private static JsonObject? ReadObject(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool TryText(JsonObject fields, string name, out string? value)
    {
        value = null;
        return fields[name] is JsonValue node && node.TryGetValue(out value);
    }

    private static bool TryNumber(JsonObject fields, string name, out long value)
    {
        value = 0;
        return fields[name] is JsonValue node && node.GetValueKind() == JsonValueKind.Number && node.TryGetValue(out value);
    }
}
