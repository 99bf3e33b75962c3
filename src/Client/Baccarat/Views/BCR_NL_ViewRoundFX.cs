/*
 * Picks which of four round banners is visible and plays the sounds of two of them. Room snapshots
 * and the last-round event only assign the state property; its setter calls Display when the value
 * differs, and Display hides everything before showing one node. The subscriptions last from
 * OnShow to OnHide, while the state itself is kept when the view is hidden.
 */
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// The round banners: no more bets, a new shoe opening, its first round, and its last round once the gold card
/// has come out. A banner stays until the banner state changes, which only a table snapshot or the gold card does.
/// </summary>
public sealed class BCR_NL_ViewRoundFX : Component
{
    public enum State
    {
        NONE = 0,
        NO_MORE_BET = 1,
        OPEN = 2,
        OPENING = 3,
        LAST = 4,
    }

    public Node? go_opening;
    public Node? go_open;
    public Node? go_last;
    public Node? go_nomorebet;

    private State _state;
    private Action<GS2C_BACCARAT_ROOMDATA>? _onRoomData;
    private Action? _onLastRound;

    /// <summary>The banner shown; setting another value redraws.</summary>
    public State state
    {
        get => _state;
        set
        {
            // Equal values stop here, so repeated snapshots in the same state do not replay the
            // banner's sound.
            if (_state == value)
            {
                return;
            }
            _state = value;
            Display();
        }
    }

    protected override void OnWake()
    {
        go_opening = Node.Find("go_opening");
        go_open = Node.Find("go_open");
        go_last = Node.Find("go_last");
        go_nomorebet = Node.Find("go_nomorebet");
        HideAll();
    }

    protected override void OnShow()
    {
        _onRoomData ??= OnRoomData;
        // The lambda is kept in a field because OnHide must remove the very delegate that was
        // added.
        _onLastRound ??= () => state = State.LAST;
        GameServerIO.GetInstance().Subscribe(MessageId.GS2C_BaccaratRoomData, _onRoomData);
        BCR_NL_HandBase.OnLastRound += _onLastRound;
    }

    protected override void OnHide()
    {
        GameServerIO.GetInstance().Unsubscribe(MessageId.GS2C_BaccaratRoomData, _onRoomData!);
        BCR_NL_HandBase.OnLastRound -= _onLastRound;
    }

    private void OnRoomData(GS2C_BACCARAT_ROOMDATA body)
    {
        // A snapshot without a game, or with a negative time left, leaves the current banner
        // standing.
        if (body.Game is not { } game || game.LeftStepTime < 0)
        {
            return;
        }
        // The order decides: a missing next shoe card wins over an empty record, and both win over
        // the step. An accepted snapshot sets one of these four states, so it also replaces LAST.
        if (game.NextShoeCard == CardType.None)
        {
            state = State.OPEN;
        }
        else if (string.IsNullOrEmpty(body.Record))
        {
            state = State.OPENING;
        }
        else if (game.Step == BaccaratGameStep.NO_MORE_BET)
        {
            state = State.NO_MORE_BET;
        }
        else
        {
            state = State.NONE;
        }
    }

    private void HideAll()
    {
        go_opening?.SetActive(false);
        go_open?.SetActive(false);
        go_last?.SetActive(false);
        go_nomorebet?.SetActive(false);
    }

    private void Display()
    {
        // NONE has no case below, so this call alone clears the screen for it.
        HideAll();
        switch (_state)
        {
            case State.NO_MORE_BET:
                go_nomorebet?.SetActive(true);
                break;
            case State.OPEN:
                go_open?.SetActive(true);
                SoundManager.GetInstance().PlaySFX("BACCART_OPENING_ROUND");
                break;
            case State.OPENING:
                go_opening?.SetActive(true);
                break;
            case State.LAST:
                go_last?.SetActive(true);
                SoundManager.GetInstance().PlaySFX("BACCART_CARD_CUTCARD_VIEW");
                break;
        }
    }
}
