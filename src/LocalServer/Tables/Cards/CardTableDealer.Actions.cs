/*
 * Handles what a client sends to a card table during play: bets, general table actions, and
 * messages that belong to one game. Handle finds the sender's seat, and the body is checked for
 * readability before its fields are used. Requests are then judged against the shared table state:
 * the phase, the betting turn, the seats, the watchers and the waiting list. What cannot happen in
 * the middle of a hand is only marked on the CardSeat, whose Leaving property reads the exit, move
 * and kick marks. A refused request is normally answered with a GameError and a text for the
 * player.
 */
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Cards;

public abstract partial class CardTableDealer
{
    private const long EmotionIntervalMs = 1000;
    private const string KickedNotice = "다른 플레이어들의 투표로 테이블에서 퇴장되었습니다.";

    /// <summary>
    /// The one open vote, or null. It is cleared when the vote passes, when its initiator cancels
    /// it, or when EndKickVote runs, so a second target cannot be voted on meanwhile.
    /// </summary>
    private KickVote? _kick;

    /// <summary>A game's own client message (a choice, an exchange); false when the game does not take the id.</summary>
    protected virtual bool HandleGameMessage(CardSeat seat, MessageId id, byte[] body) => false;

    /// <summary>Opens a client body as its table when the whole body reads; a body that does not is refused to the sender.</summary>
    protected bool TryOpen(string playerId, MessageId id, byte[] body, out ByteBuffer buffer)
    {
        buffer = new ByteBuffer(body);
        // A FlatBuffers body begins with a four-byte root offset, so the length is tested first
        // and a shorter body never reaches the check.
        if (body.Length >= 4 && MessageBodyCheck.IsReadable(id, buffer))
        {
            return true;
        }

        Refuse(playerId, GameError.Unexpected, "요청을 읽을 수 없습니다.");
        return false;
    }

    /// <summary>
    /// Seated players and watchers get through, and a watcher arrives with a null seat, which each
    /// handler below must allow for. A sender who is neither is dropped without an answer.
    /// </summary>
    private void Handle(string playerId, MessageId id, byte[] body)
    {
        var seat = FindSeat(playerId);
        if (seat is null && !_watchers.Exists(watcher => watcher.PlayerId == playerId))
        {
            return;
        }

        switch (id)
        {
            case MessageId.C2GS_Action:
                if (TryOpen(playerId, id, body, out var action))
                {
                    var message = C2GS_ACTION.GetRootAsC2GS_ACTION(action);
                    OnAction(playerId, seat, message.Action, message.TargetId, message.ActionInfo);
                }

                break;
            case MessageId.C2GS_Betting:
                if (TryOpen(playerId, id, body, out var betting))
                {
                    OnBetting(playerId, seat, C2GS_BETTING.GetRootAsC2GS_BETTING(betting));
                }

                break;
            default:
                // The null test comes first, so a watcher's message is refused without reaching
                // the game's own handler, which needs a seat.
                if (seat is null || !HandleGameMessage(seat, id, body))
                {
                    Refuse(playerId, GameError.Unexpected, "이 테이블에서 받지 않는 요청입니다.");
                }

                break;
        }
    }

    /// <summary>
    /// Checks run from the general to the particular: in the hand, on turn, then the same turn the
    /// client saw. The first that fails decides the error code. A time-out fold that still matches
    /// the current turn passes them all and is applied like any other bet.
    /// </summary>
    private void OnBetting(string playerId, CardSeat? seat, C2GS_BETTING message)
    {
        // A client's own time-out fold for a turn the table has already answered for (its deadline passed first) needs
        // no answer: the player has seen the fold.
        if (message.TimeOut && (seat is null || !seat.Live || _phase != Phase.Hand || Betting.ToAct != seat.Index
            || seat.Pending != SeatDecision.Bet || message.GameStep != Step || message.BettingRound != Betting.Lap))
        {
            return;
        }

        if (seat is null || !seat.Live || _phase != Phase.Hand)
        {
            Refuse(playerId, GameError.NotPlayingUser, "이번 게임에 참여하지 않았습니다.");
            return;
        }

        if (Betting.ToAct != seat.Index || seat.Pending != SeatDecision.Bet)
        {
            Refuse(playerId, GameError.NotPlayerTurn, "내 차례가 아닙니다.");
            return;
        }

        // The seat may be on turn again by the time an old message arrives. A bet sent for lap 1
        // that comes in during lap 2 passes the turn check, and only this comparison keeps it from
        // being played as the new bet.
        if (message.GameStep != Step || message.BettingRound != Betting.Lap)
        {
            Refuse(playerId, GameError.GameStep, "이전 차례의 베팅입니다.");
            return;
        }

        if (!ApplyBet(seat, message.Betting, message.FreeBet))
        {
            Refuse(playerId, GameError.UnSelectableBetting, "지금은 그 베팅을 할 수 없습니다.");
        }
    }

    private void OnAction(string playerId, CardSeat? seat, ActionType action, string? targetId, int info)
    {
        switch (action)
        {
            // The guarded case must stay above the plain one: when its guard fails, the request
            // falls through to the refusal below.
            case ActionType.DecideStartGame when seat is { IsBot: false } && _phase == Phase.Idle && CanDeal():
                StartHand();
                break;
            case ActionType.DecideStartGame:
                Refuse(playerId, GameError.NotPlayerCount, "아직 게임을 시작할 수 없습니다.");
                break;
            case ActionType.ExitGame or ActionType.MoveRoom:
                Exit(playerId, seat, action == ActionType.MoveRoom);
                break;
            // Withdraws an exit or a move, whichever was reserved. A seat that was voted out still
            // leaves, because Kicked is left alone.
            case ActionType.CancelExitGame when seat is not null:
                seat.ExitReserved = seat.MoveReserved = false;
                seat.SetState(PlayerState.WaitExit, false);
                SendStates(seat);
                break;
            case ActionType.Emotion when seat is not null:
                // With the last emotion at 5000, one at 5999 is refused and one at 6000 passes. A
                // refused one does not restart the interval.
                if (!Enum.IsDefined((EmotiType)info) || Now < seat.LastEmotionAt + EmotionIntervalMs)
                {
                    Refuse(playerId, GameError.TooFastEmoti, "다음 이모티콘은 잠시 후에 보내세요.");
                    break;
                }

                seat.LastEmotionAt = Now;
                SendEmotion(seat, (EmotiType)info);
                break;
            case ActionType.ChangeVoice when seat is not null && Enum.IsDefined((VoiceType)info):
                seat.Voice = (VoiceType)info;
                SendVoice(seat);
                break;
            case ActionType.KickOut when seat is not null:
                Kick(seat, targetId);
                break;
            // Only the player who opened the vote can cancel it, and only by naming its target;
            // anyone else lands in the default refusal.
            case ActionType.CancelKickOut when seat is not null && _kick is not null && _kick.InitiatorId == playerId && _kick.TargetId == targetId:
                _kick = null;
                SendAction(null, true, ActionType.CancelKickOut, targetId, 0);
                break;
            case ActionType.RefreshGameData:
                SendEnter(playerId);
                break;
            case ActionType.PlayerSitOut:
                SitOutRequest(playerId, seat);
                break;
            case ActionType.PlayerSitIn when seat is null && !_waiting.Contains(playerId):
                _waiting.Add(playerId);
                SendLoungeChange();
                RefreshIdle();
                break;
            default:
                Refuse(playerId, GameError.Unexpected, "지금은 할 수 없는 동작입니다.");
                break;
        }
    }

    /// <summary>Leaves at once between hands or when not in the hand; otherwise the exit waits for the end of the hand.</summary>
    private void Exit(string playerId, CardSeat? seat, bool move)
    {
        if (seat is null)
        {
            SendPlayerExit(playerId, (uint)(PlayerState.Exit | (move ? PlayerState.MoveRoom : PlayerState.None)), null);
            _watchers.RemoveAll(watcher => watcher.PlayerId == playerId);
            _waiting.Remove(playerId);
            Outbox.Release(playerId, move);
            SendLoungeChange();
            PassHost(playerId);
            return;
        }

        // Folding does not clear InHand, so a folded player's exit also waits for the end of the
        // hand.
        if (_phase == Phase.Idle || !seat.InHand)
        {
            RemoveSeat(seat, move ? PlayerState.MoveRoom : PlayerState.WaitExit);
            RefreshIdle();
            return;
        }

        // Exactly one of the two is set, so the latest request wins: an exit followed by a move
        // leaves only MoveReserved.
        seat.ExitReserved = !move;
        seat.MoveReserved = move;
        seat.SetState(PlayerState.WaitExit, true);
        SendStates(seat);
    }

    private void SitOutRequest(string playerId, CardSeat? seat)
    {
        if (seat is null)
        {
            // A watcher's withdrawal from the waiting list.
            if (_waiting.Remove(playerId))
            {
                SendLoungeChange();
            }

            return;
        }

        if (_phase == Phase.Idle || !seat.InHand)
        {
            SitOut(seat);
            RefreshIdle();
            return;
        }

        seat.SitOutReserved = true;
    }

    /// <summary>
    /// A vote to remove <paramref name="targetId"/>: the first request opens it, a request of another
    /// player for the same target agrees, and bots agree to votes on bots. Once more than half of the
    /// other seated players agree, the target leaves at the end of the hand (at once between hands).
    /// </summary>
    private void Kick(CardSeat voter, string? targetId)
    {
        var target = targetId is null ? null : FindSeat(targetId);
        // While a vote on one player is open, a request against another is refused as
        // AlreadyKicked; with no vote open, a bad target gives NoPlayerInfo.
        if (voter.IsBot || target is null || target == voter || target.Kicked || (_kick is not null && _kick.TargetId != target.Id))
        {
            Refuse(voter.Id, _kick is null ? GameError.NoPlayerInfo : GameError.AlreadyKicked, "지금은 그 플레이어에 대한 투표를 열 수 없습니다.");
            SendAction(voter.Id, false, ActionType.KickOut, targetId, 0);
            return;
        }

        if (_kick is null)
        {
            _kick = new KickVote(target.Id, voter.Id);
            // Bots agree once, as the vote opens, and only when the target is a bot; a vote on a
            // human needs the agreement of humans.
            if (target.IsBot)
            {
                foreach (var seat in _seats)
                {
                    if (seat is { IsBot: true } && seat != target)
                    {
                        _kick.Add(seat.Id);
                    }
                }
            }
        }
        else
        {
            _kick.Add(voter.Id);
        }

        SendAction(null, true, ActionType.KickOut, target.Id, 0);
        if (!_kick.Passes(SeatedCount))
        {
            return;
        }

        // Cleared as soon as it passes, so EndKickVote does not announce a successful vote as
        // cancelled. In a hand, Kicked alone carries the result until the hand is over.
        _kick = null;
        target.Kicked = true;
        if (_phase == Phase.Idle || !target.InHand)
        {
            RemoveSeat(target, PlayerState.None, KickedNotice);
            RefreshIdle();
        }
    }

    /// <summary>A vote still open when the hand ends has failed.</summary>
    private void EndKickVote()
    {
        if (_kick is not null)
        {
            SendAction(null, true, ActionType.CancelKickOut, _kick.TargetId, 0);
            _kick = null;
        }
    }
}
