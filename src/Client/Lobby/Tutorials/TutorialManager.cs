using System.Globalization;

namespace Cardlume.Lobby;

/// <summary>
/// The first-run tutorial gate: on every lobby entry it opens the first tutorial the server does not list as
/// cleared (the lobby tour, the slot choice, the quest tutorial), or lets the lobby's normal entry run when all
/// are cleared. A tutorial whose popup this client does not hold (or the quest tutorial, while the quest screen
/// it walks through is not in this client) is passed over for the lobby's normal entry, so that a player is never
/// held in the lobby by a screen that cannot open. Progress lives only on the server.
/// Main thread only.
/// </summary>
public sealed class TutorialManager : cSingletonObject<TutorialManager>
{
    /// <summary>The slot machine now running plays the recorded tutorial spin.</summary>
    public bool isTutorialSlot;

    /// <summary>The quest tutorial has just finished; the lobby holds its start popups until its lobby reply.</summary>
    public bool isTutorialCompleteCallLobby;

    /// <summary>The machine that plays the recorded tutorial session.</summary>
    public const string TutorialMachine = "alvenor";

    private Action<object>? _onReply;

    private static TutorialData Cleared => WebServerData.GetInstance().tutorialData;

    /// <summary>The lobby's entry: opens the first tutorial not cleared, then shows the slot tab; else runs the callback.</summary>
    public void Lobby(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var next = Next();
        if (next is null || !PopTutorial.CanOpen(next) || (next == PopTutorial_4.TEMPLATE && !PopTutorial_4.QuestScreenHeld()))
        {
            callback();
            return;
        }
        PopTutorial.Open(next);
        SceneLobby.GetInstance()?.SetTab(SceneLobby.TabType.SLOT);
    }

    /// <summary>The template of the next tutorial the lobby opens, or none when the three tested ones are cleared.</summary>
    public static string? Next()
    {
        if (!Cleared.IsClear((int)Tutorials.LOBBY_TUTORIAL))
        {
            return PopTutorial_1.TEMPLATE;
        }
        if (!Cleared.IsClear((int)Tutorials.SLOT_FREESPIN))
        {
            return PopTutorial.SlotChoiceTemplate;
        }
        if (!Cleared.IsClear((int)Tutorials.QUEST_TUTORIAL))
        {
            return PopTutorial.QuestTemplate;
        }
        return null;
    }

    /// <summary>Tells the server that a tutorial is done, under the dimmed waiting screen; the request is returned for the caller's own reply handler.</summary>
    public RequestObject? Complete(Tutorials id)
    {
        if (WebServerIO.GetInstance() is not { } web)
        {
            return null;
        }
        var request = web.Request(new ToS_TUTORIAL { tutorialId = ((int)id).ToString(CultureInfo.InvariantCulture) }, true);
        _onReply ??= OnCompleteReply;
        request.OnComplete += _onReply;
        return request;
    }

    /// <summary>A machine scene was added: over the tutorial's recorded session the slot tutorial opens until the server lists it as cleared.</summary>
    public void Slot()
    {
        // Only over the recorded session: over a live machine its buy would take a price the server never took.
        if (!Cleared.IsClear((int)Tutorials.SLOT_FREESPIN) && isTutorialSlot && SlotMachineHooks.Current() is { PlaysRecording: true })
        {
            PopTutorial_3.Create();
        }
    }

    /// <summary>A completion reply: one with data carries the recorded tutorial session, which is played in Alvenor like a live game.</summary>
    public void OnCompleteReply(object reply)
    {
        if (reply is not ToC_TUTORIAL tutorial || string.IsNullOrEmpty(tutorial.data))
        {
            return;
        }
        if (SlotMachineHooks.PlayRecording(tutorial.data) is { } refusal)
        {
            Log.Warning("Tutorial session refused: " + refusal);
            return;
        }
        isTutorialSlot = true;
        StartRoutine(UIChannelListSlot.ProcessStartSlotGameNative(TutorialMachine, true));
    }
}
