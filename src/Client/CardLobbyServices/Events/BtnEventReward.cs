using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The claim button of one reward step of an event popup: the owner fills it with the event id and the step's
/// goal; a tap on a step that can be received sends the claim, and the owner redraws from the event store when
/// the reply's event records arrive.
/// </summary>
public sealed class BtnEventReward : Component
{
    public Button? btnReward;
    public Image? spriteBtn;
    public Node? fx_button1;
    public Node? fx_button2;
    public Node? fx_button3;
    public string evtType = "";
    public string goalValue = "";
    public bool isComplete;

    private bool _canReceive;
    private Action<Node>? _onClick;

    /// <summary>Finds the button, its picture and the three effects, and switches the effects off.</summary>
    public void Setting()
    {
        btnReward = Node.GetComponent<Button>();
        spriteBtn = Node.Find("img")?.GetComponent<Image>();
        fx_button1 = Node.Find("effect/Fx_EventBtnLight_001");
        fx_button2 = Node.Find("effect/Fx_EventBtnLight_002");
        fx_button3 = Node.Find("effect/Fx_EventBtnLight_003");
        SetEffects(null);
    }

    /// <summary>Keeps the step's values, switches the button on exactly when the step can be received and draws its look.</summary>
    public void SetData(string type, bool isReceive, string goal, bool complete)
    {
        evtType = type ?? "";
        goalValue = goal ?? "";
        isComplete = complete;
        SetButton(isReceive);
        if (spriteBtn is not null)
        {
            spriteBtn.SpriteName = GetButtonImage(isReceive);
        }
    }

    public void SetButton(bool isReceive)
    {
        _canReceive = isReceive;
        if (btnReward is not null)
        {
            btnReward.Enabled = isReceive;
        }
    }

    /// <summary>The look's sprite name for the event id and state, with the matching effect lit; empty for other ids.</summary>
    public string GetButtonImage(bool isReceive)
    {
        SetEffects(null);
        if (!EventButtonLooks.TryGet(evtType, out var look))
        {
            return "";
        }
        if (isComplete)
        {
            return look.Complete;
        }
        if (!isReceive)
        {
            return look.Disabled;
        }
        SetEffects(look.Effect switch
        {
            1 => fx_button1,
            2 => fx_button2,
            3 => fx_button3,
            _ => null,
        });
        return look.Receive;
    }

    /// <summary>
    /// Sends the claim of a step that can be received; a received step (no goal) or one not reached yet sends
    /// nothing, so the server is never asked for a reward it cannot give.
    /// </summary>
    public void OnClickReward()
    {
        if (goalValue.Length == 0 || !_canReceive)
        {
            return;
        }
        var request = WebServerIO.GetInstance()?.Request(new ToS_EVENT { eventId = evtType, eventVal = goalValue }, true);
        if (request is not null)
        {
            request.OnComplete = static _ => LogManager.Log(AppsEvents.EVENT_SUCCESS);
        }
    }

    protected override void OnShow()
    {
        _onClick ??= _ => OnClickReward();
        var listener = EventListenerCanvas.Get(Node);
        listener.onClick -= _onClick;
        listener.onClick += _onClick;
    }

    protected override void OnHide()
    {
        if (_onClick is not null && Node.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClick;
        }
    }

    private void SetEffects(Node? lit)
    {
        fx_button1?.SetActive(fx_button1 == lit);
        fx_button2?.SetActive(fx_button2 == lit);
        fx_button3?.SetActive(fx_button3 == lit);
    }
}
