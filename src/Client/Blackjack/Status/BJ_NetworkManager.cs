using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The table's sends. Every choice of the table (actions, bets, seats, insurance) goes through
/// <see cref="BlackjackSendAction"/>: to the game-server session, or, while the developer test login has routed
/// the table (<see cref="isTest"/>), to its test connection. An action is sent only while the session is enabled;
/// otherwise it is reported (<see cref="OnActionNotSent"/>, a warning and the table's toast) instead of being
/// dropped as though it had gone out.
/// </summary>
public sealed class BJ_NetworkManager : Component
{
    /// <summary>The table's toast when an action cannot be sent.</summary>
    public const string NotSentMessage = "Not connected to the table. Your choice was not sent.";

    private static readonly SessionValue<BJ_NetworkManager?> s_instance = new();

    private static readonly Seam<Func<BJActionType, int, int, bool>> s_send = new(SendToSession);

    private static readonly SessionValue<bool> s_isTestSession = new();

    /// <summary>Every send goes to the developer test connection instead of the game server.</summary>
    public static bool isTest
    {
        get => s_isTestSession.Value;
        set => s_isTestSession.Value = value;
    }

    private static readonly SessionValue<Action<BJActionType>?> s_onActionNotSentSession = new();

    /// <summary>Raised with an action that could not be sent because the session was not enabled.</summary>
    public static event Action<BJActionType>? OnActionNotSent
    {
        add => s_onActionNotSentSession.Value += value;
        remove => s_onActionNotSentSession.Value -= value;
    }

    /// <summary>
    /// Where the table's actions go: the game-server session (or the test road) while it is enabled, reported
    /// otherwise. Tests that play the table against a dealer without a socket put the dealer here.
    /// </summary>
    public static Func<BJActionType, int, int, bool> Send
    {
        get => s_send.Value;
        set => s_send.Value = value;
    }

    public static BJ_NetworkManager GetInstance()
    {
        if (s_instance.Value.IsLive())
        {
            return s_instance.Value!;
        }
        var node = new Node("[BJ_NetworkManager]");
        ClientSession.Keep(node);
        return node.AddComponent<BJ_NetworkManager>();
    }

    /// <summary>Sends a Blackjack action for a seat and sub index; false (and reported) when the session is not enabled.</summary>
    public bool BlackjackSendAction(BJActionType type, int seatIndex, int subIdx) => Send(type, seatIndex, subIdx);

    private static bool SendToSession(BJActionType type, int seatIndex, int subIdx)
    {
        if (!GameServerManager.GetInstance().isEnable)
        {
            Log.Warning($"Blackjack: {type} at seat {seatIndex} was not sent: the table's session is not enabled.");
            s_onActionNotSentSession.Value?.Invoke(type);
            BJ_PopupManager.Find()?.GetPopup<BJ_PopToast>()?.Init(NotSentMessage);
            return false;
        }
        if (isTest)
        {
            BJ_TestManager.GetInstance()?.BlackjackSendAction(type, seatIndex, subIdx);
        }
        else
        {
            GameServerManager.GetInstance().BlackjackSendAction(type, seatIndex, subIdx);
        }
        return true;
    }

    /// <summary>The enter-game message of the developer test login (the live road's session sends its own).</summary>
    public void BlackjackSendEnter()
    {
        if (isTest)
        {
            BJ_TestManager.GetInstance()?.BlackjackSendEnter();
        }
        else
        {
            GameServerManager.GetInstance().BlackjackSendEnter();
        }
    }

    protected override void OnWake()
    {
        s_instance.Value = this;
        if (isTest)
        {
            BJ_TestManager.GetInstance()?.TestConnect();
        }
    }
}
