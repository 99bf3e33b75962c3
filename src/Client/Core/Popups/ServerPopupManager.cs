namespace Cardlume.Core;

/// <summary>
/// The server popup dispatcher. One queue of steps makes server popups appear one after another: each step
/// opens one record's popup (or continues a caller's sequence), and the queue moves on when that popup calls
/// <see cref="SystemPopNext"/> on closing. A batch that arrives while steps wait goes in front of them; the one
/// extra advance its last popup produces is absorbed (<see cref="insert_count"/>), because the popup that was
/// open when the batch arrived advances the queue again when it closes. The queue survives scene changes and is
/// emptied only when the web session closes. The popups of a lobby reply are meant for the lobby: while the next
/// step is one of them and the lobby is not the active scene (or a first-run tutorial is shown there), an advance
/// leaves it waiting, so that a table's
/// popup closing there does not open the lobby's popups over the table; the lobby's start popups advance the queue
/// again. A saved offer is kept on the device from the moment it is queued, so that a run ending while it waits
/// does not lose it. Main thread only.
/// </summary>
public sealed partial class ServerPopupManager : cSingletonObject<ServerPopupManager>
{
    /// <summary>The queue of steps.</summary>
    public readonly FuncManager funcManager = new();

    /// <summary>-1: no batch waits in front; n &gt;= 0: steps of such a batch still to start (0: the next advance is absorbed).</summary>
    public int insert_count = -1;

    /// <summary>Raised when a lobby shortcut is taken at the Baccarat or Blackjack table, whose own code leaves the table.</summary>
    public Action? OnGoLobby;

    /// <summary>Raised by the server message popup each time it is given a record.</summary>
    public Action<P_Popup>? OnInitPopup;

    // The steps of lobby-reply popups still waiting in the queue.
    private readonly HashSet<Action> _lobbySteps = new();

    // The steps that open a record's popup (not a caller's continuation) still waiting in the queue.
    private readonly HashSet<Action> _popupSteps = new();

    private Action<bool>? _onPopupListChange;
    private Action<ToC_ERROR>? _onError;
    private Action<string>? _onErrorJson;
    private Action? _onClientClose;
    private bool _registered;

    /// <summary>
    /// Queues one step per record. When steps already wait, the records go in front of them, in list order, and
    /// <see cref="insert_count"/> becomes their number; otherwise they are appended, an empty type read as "TXT".
    /// Nothing for an absent or empty list.
    /// </summary>
    public void SystemPopAddList(List<P_Popup>? list) => AddList(list, forLobby: false);

    private void AddList(List<P_Popup>? list, bool forLobby)
    {
        if (list is null || list.Count == 0)
        {
            return;
        }
        if (funcManager.GetLength() > 0)
        {
            var inserted = 0;
            foreach (var record in list)
            {
                if (record is not null)
                {
                    funcManager.Insert(inserted++, Step(record, forLobby));
                }
            }
            if (inserted > 0)
            {
                insert_count = inserted;
            }
            return;
        }
        foreach (var record in list)
        {
            if (record is null)
            {
                continue;
            }
            if (string.IsNullOrEmpty(record.type))
            {
                record.type = Consts.POPUP_TXT;
            }
            funcManager.Add(Step(record, forLobby));
        }
    }

    // The step that opens one record's popup; a lobby reply's step is remembered until it runs. A saved offer is
    // kept on the device as it is queued, not when its turn comes: the server gives it once, and a run that ends
    // while it waits (behind a tutorial, say) must not lose it. When its turn comes it opens as stored, unless the
    // stored copy is gone meanwhile (bought from the lobby strip, or its time ran out): then nothing opens.
    private Action Step(P_Popup record, bool forLobby)
    {
        var kept = KeepOffer(record);
        Action? step = null;
        step = () =>
        {
            _lobbySteps.Remove(step!);
            _popupSteps.Remove(step!);
            if (kept is not null && SavePopupManager.GetInstance().GetSavedPopup(kept) is null)
            {
                OnPopupSkipped(record);
                SystemPopNext();
                return;
            }
            OpenServerPopup(record, alreadyKept: kept is not null);
        };
        _popupSteps.Add(step);
        if (forLobby)
        {
            _lobbySteps.Add(step);
        }
        return step;
    }

    // Stores a saved offer record; its id when it was stored, none for any other record (or one without a lifetime).
    private static string? KeepOffer(P_Popup record)
    {
        if (!SavePopupManager.IsOfferType(record.type) || record.options?.GetValueOrDefault(SavePopupManager.POPUP_ID) is not { } id)
        {
            return null;
        }
        var saved = SavePopupManager.GetInstance();
        saved.Create(record);
        return saved.GetSavedPopup(id) is null ? null : id;
    }

    /// <summary>Appends a caller's continuation as a plain step.</summary>
    public void SystemPopAddAction(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        funcManager.Add(action);
    }

    /// <summary>Appends a step that runs the action (an absent action makes an empty step).</summary>
    public void AddFunc(Action? action) => funcManager.Add(action);

    /// <summary>
    /// Advances the queue by one step, or absorbs the advance that ends an inserted batch. A lobby reply's popup
    /// next in the queue waits while the lobby is not the active scene or a first-run tutorial is shown there:
    /// the advance changes nothing. A popup
    /// next in the queue during the start screen's welcome opens when the welcome ends (the advance is made then).
    /// </summary>
    public void SystemPopNext()
    {
        if (insert_count == 0)
        {
            insert_count = -1;
            return;
        }
        var next = funcManager.GetLength() > 0 ? funcManager.list[0] : null;
        if (next is not null && _lobbySteps.Contains(next) && !LobbyIsThePlayers())
        {
            return;
        }
        if (next is not null && _popupSteps.Contains(next) && StartWaits.Running)
        {
            StartWaits.WhenOver(SystemPopNext);
            return;
        }
        if (insert_count > 0)
        {
            insert_count--;
        }
        funcManager.Next();
    }

    /// <summary>
    /// Lobby-entry notices: while notices wait, the first one shows and <paramref name="next"/> is dropped (each
    /// notice's close comes back here with its own continuation). With none: <paramref name="next"/> runs, then
    /// the queue advances when the scene shows no popup; without <paramref name="next"/> nothing happens.
    /// </summary>
    public void CheckEnterLobbyPopup(Action? next)
    {
        if (WebServerData.GetInstance().noticeDatas.GetCount() > 0)
        {
            OpenEnterLobbyPopup();
            return;
        }
        if (next is null)
        {
            return;
        }
        next();
        if (PopupManager.GetInstance() is { } popups && popups.GetShowPopupCount() == 0)
        {
            SystemPopNext();
        }
    }

    /// <summary>Shows the first lobby-entry notice: a "NOTICE" at once, any other as a queued step run directly.</summary>
    public void OpenEnterLobbyPopup()
    {
        var record = WebServerData.GetInstance().noticeDatas.GetFirstData();
        if (record is null)
        {
            return;
        }
        if (record.type == Consts.POPUP_LOBBY_NOTICE)
        {
            ServerPopupRoutes.TryOpen("PopNotice", record);
            return;
        }
        funcManager.Add(() => OpenServerPopup(record));
        funcManager.Next();
    }

    /// <summary>An error reply: its popup opens, unless a slot machine runs (it shows its own errors).</summary>
    public void OnError(ToC_ERROR reply)
    {
        if (WebServerIO.IsSlotMachineRunning || reply?.errorPopup is not { } popup)
        {
            return;
        }
        OpenServerPopup(popup);
    }

    /// <summary>An unreadable reply: the system error popup, whose OK runs the general restart.</summary>
    public void OnErrorJson(string text) => WebServerPopups.SystemError(text);

    /// <summary>The popup list changed: queue it, then advance unless a lobby list arrived outside the lobby or the tutorial holds the lobby call.</summary>
    public void OnPopupListChange(bool isToCLobby)
    {
        AddList(new List<P_Popup>(WebServerData.GetInstance().popupListData.list), forLobby: isToCLobby);
        if (isToCLobby && !LobbyIsThePlayers())
        {
            return;
        }
        if (IsTutorialHoldingLobbyCall())
        {
            return;
        }
        SystemPopNext();
    }

    /// <summary>The web session closed: the queue is emptied.</summary>
    public void OnClientClose()
    {
        funcManager.Remove();
        _lobbySteps.Clear();
        _popupSteps.Clear();
        insert_count = -1;
    }

    private static readonly Seam<Func<bool>> s_isTutorialHoldingLobbyCallSeam = new(static () => false);

    /// <summary>Whether the tutorial holds the lobby call until it completes; set by the tutorial.</summary>
    public static Func<bool> IsTutorialHoldingLobbyCall
    {
        get => s_isTutorialHoldingLobbyCallSeam.Value;
        set => s_isTutorialHoldingLobbyCallSeam.Value = value;
    }

    public const string LobbySceneName = "SceneLobby";

    private static readonly Seam<Func<bool>> s_isTutorialShownSeam = new(static () => false);

    /// <summary>
    /// Whether a first-run tutorial is shown in the lobby; set by the tutorial. A lobby reply's popups wait under
    /// it (the tutorial walks the player away to a machine and to other screens, and a popup opened beneath it
    /// would be gone unseen); the lobby's start popups after the tutorial advance the queue again.
    /// </summary>
    public static Func<bool> IsTutorialShown
    {
        get => s_isTutorialShownSeam.Value;
        set => s_isTutorialShownSeam.Value = value;
    }

    // A lobby reply's popup may open: the lobby is the active scene and no first-run tutorial holds it.
    private static bool LobbyIsThePlayers() => SceneLoadManager.GetCurrScene() == LobbySceneName && !IsTutorialShown();

    protected override void OnWake()
    {
        base.OnWake();
        if (_registered)
        {
            return;
        }
        _registered = true;
        _onPopupListChange ??= OnPopupListChange;
        _onError ??= OnError;
        _onErrorJson ??= OnErrorJson;
        _onClientClose ??= OnClientClose;
        WebServerData.GetInstance().popupListData.OnPopupListChange += _onPopupListChange;
        if (WebServerIO.GetInstance() is { } io)
        {
            io.OnError += _onError;
            io.OnErrorJson += _onErrorJson;
        }
        WebServerManager.OnWebServerClose += _onClientClose;
    }

    protected override void OnDestroy()
    {
        if (!_registered)
        {
            return;
        }
        WebServerData.GetInstance().popupListData.OnPopupListChange -= _onPopupListChange;
        if (WebServerIO.GetInstance() is { } io)
        {
            io.OnError -= _onError;
            io.OnErrorJson -= _onErrorJson;
        }
        WebServerManager.OnWebServerClose -= _onClientClose;
    }

}
