using Cardlume.Platform;

namespace Cardlume.Lobby;

/// <summary>
/// The quest tutorial "pop_tutorial_4", in the lobby: it opens the quest screen through a copy of the lobby's quest
/// button, the inbox through a copy of the inbox quest's go button, tells the server the quest tutorial is done,
/// has the player collect the gift the server then puts in the inbox, and takes the player back to the lobby.
/// The real buttons' own click handlers do the work; a screen object it cannot find closes it. It keeps the back
/// key for itself and has no skip.
/// </summary>
public sealed partial class PopTutorial_4 : PopTutorial
{
    public const string TEMPLATE = QuestTemplate;
    public const string QuestButtonName = "btn_quest";
    public const string QuestRowsPath = "SceneQuest/contents/Scroll View/Viewport/Content";
    public const string QuestIconPath = "content/gameicon/icon";
    public const string QuestGoPath = "content/btn_go";
    public const string InboxQuestIcon = "Ingame_Mission_inbox";
    public const string GiftItemsPath = "UIInboxGift/Scroll View/Viewport/Content/InboxCommonInfoItem/grid";
    public const string CollectPath = "mark/btn_collect";
    public const string InboxPopup = "pop_inbox";
    public const float InboxWait = 0.7f;
    public const float ItemHideDelay = 1f;
    public const float AfterCollect = 2f;
    public const float AfterRefresh = 1f;
    /// <summary>How long the gift page waits for the inbox to show its first gift.</summary>
    public const float GiftWait = 1f;

    /// <summary>The pages on which the mascot shows.</summary>
    private static readonly int[] MascotPages = [0, 2, 5, 9, 10];

    /// <summary>The pages that only wait (for the inbox, the server): they leave the other popups' order alone.</summary>
    private static readonly int[] WaitingPages = [4, 6, 8];

    /// <summary>Where the hand stands from the middle of the button it points at: over it, its finger on the button's top.</summary>
    public static readonly System.Numerics.Vector2 HandOffset = new(10f, 50f);

    /// <summary>The turn of a hand pointing left (its picture points up).</summary>
    public const float HandLeftTurn = 90f;

    /// <summary>How far a hand beside a button stands from the button's right edge, in its own widths: a quarter lies on the button.</summary>
    public const float HandBesideShift = 0.25f;

    /// <summary>The mascot, hidden when the popup is made.</summary>
    public Node? character;

    private Action? _showNext;
    private Action? _ownBack;
    private Action<Node>? _onBackChange;
    private Action? _onInboxFirst;
    private Action? _onInboxSecond;
    private Button? _real;

    /// <summary>Opens the quest tutorial.</summary>
    public static void Create() => Open(TEMPLATE);

    /// <summary>Whether this client holds the quest screen the tutorial walks through.</summary>
    public static bool QuestScreenHeld() => GameSceneManager.GetInstance()?.Get(Consts.SCENE_QUEST) is not null;

    protected override string? TextKey(int page) => page switch
    {
        0 => "r_tutorial_4_0",
        2 => "r_tutorial_4_1",
        5 => "r_tutorial_4_2",
        9 => "r_tutorial_4_3",
        10 => "r_tutorial_4_4",
        _ => null,
    };

    protected override void OnWake()
    {
        base.OnWake();
        character = Node.Find("character");
        character?.SetActive(false);
    }

    protected override void OnShow()
    {
        base.OnShow();
        _showNext ??= () => SetPage(index + 1);
        _ownBack ??= OnBack;
        _onBackChange ??= KeepBackKey;
        _onInboxFirst ??= () => OnInboxChanged(7, 0f);
        _onInboxSecond ??= () => OnInboxChanged(9, AfterRefresh);
        if (BackManager.GetInstance() is { } back)
        {
            back.OnChange += _onBackChange;
        }
        SetPage(0);
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (BackManager.GetInstance() is { } back)
        {
            back.OnChange -= _onBackChange;
        }
        StopListening();
    }

    protected override void OnEnterPage(int page, Node shown)
    {
        btn_skip?.Node.SetActive(false);
        character?.SetActive(Array.IndexOf(MascotPages, page) >= 0);
        // A page that shows something draws over the screens it has opened (the inbox opens as a popup above it).
        if (Array.IndexOf(WaitingPages, page) < 0)
        {
            PopupManager.GetInstance()?.BringToFront(Node);
        }
        AdJustEventManager.GetInstance()?.TutorialQuestEvent(page);
        switch (page)
        {
            case 1:
                EnterQuestButton(shown);
                break;
            case 3:
                EnterQuestGo(shown);
                break;
            case 4:
                StartRoutine(CommonCallback.SetTimeout(_showNext, InboxWait));
                break;
            case 6:
                CompleteAndRefresh();
                break;
            case 7:
                StartRoutine(EnterGift(shown));
                break;
            case 8:
                ListenToInbox(_onInboxSecond!);
                break;
            case 10:
                _OnNext = static () => SceneTransition.GetInstance().Run(Finish);
                break;
            default:
                _OnNext = _showNext;
                break;
        }
    }

    // Another object took the back key: the tutorial takes it back, with its own empty action.
    private void KeepBackKey(Node pushed)
    {
        if (pushed == Node || !Node.ActiveSelf || BackManager.GetInstance() is not { } back)
        {
            return;
        }
        back.RemoveEvent(Node);
        back.AddEvent(Node, _ownBack!);
    }

    private void CompleteAndRefresh()
    {
        if (TutorialManager.GetInstance()?.Complete(Tutorials.QUEST_TUTORIAL) is { } request)
        {
            request.OnComplete += _ => ListenToInbox(_onInboxFirst!);
        }
    }

    private void ListenToInbox(Action onChange)
    {
        StopListening();
        var inbox = MessageManager.GetInstance();
        inbox.OnChangeData += onChange;
        inbox.GetMessageList();
    }

    private void StopListening()
    {
        var inbox = MessageManager.GetInstance();
        if (_onInboxFirst is not null)
        {
            inbox.OnChangeData -= _onInboxFirst;
        }
        if (_onInboxSecond is not null)
        {
            inbox.OnChangeData -= _onInboxSecond;
        }
    }

    private void OnInboxChanged(int page, float delay)
    {
        StopListening();
        if (delay <= 0f)
        {
            SetPage(page);
            return;
        }
        StartRoutine(CommonCallback.SetTimeout(() => SetPage(page), delay));
    }

    // Back in the lobby: the next lobby entry asks for the lobby again and holds its start popups until then.
    private static void Finish()
    {
        if (TutorialManager.GetInstance() is { } tutorials)
        {
            tutorials.isTutorialSlot = false;
            tutorials.isTutorialCompleteCallLobby = true;
        }
        if (WebServerManager.GetInstance() is { } web)
        {
            web.isLobbyCalled = false;
        }
        var popups = PopupManager.GetInstance();
        popups?.Close(TEMPLATE);
        popups?.Close(InboxPopup);
        LobbyScreens.Go(ServerPopupManager.LobbySceneName);
        ServerPopupManager.GetInstance()?.SystemPopNext();
    }
}
