/*
 * Takes the requests of seated players and watchers and turns them into calls on the dealer, its
 * seating and its messages. Handle looks up the sender's seat, opens the body and passes it to the
 * betting or action handler, or lets the dealer try other game messages; in those handlers a null
 * seat means a watcher. Exits, sit-outs and kicks take effect at once when the table is idle or
 * the player is not in the hand, and otherwise only set marks on the seat. The one piece of state
 * kept here is the open kick vote, of which there is at most one.
 */
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// What the players ask of the table: bets, exits (now or after the hand, or to another room), sit-outs,
/// emoticons and voices, and kick votes; a request the table cannot take is refused to its sender.
/// </summary>
internal sealed class CardTableRequests
{
    /// <summary>
    /// Compared with the dealer's clock: after an emoticon at 5000 the next is refused up to 5999
    /// and accepted from 6000.
    /// </summary>
    private const long EmotionIntervalMs = 1000;

    internal const string KickedNotice = "다른 플레이어들의 투표로 테이블에서 퇴장되었습니다.";

    private readonly CardTableDealer _dealer;

    /// <summary>
    /// Null while no vote is open. While it is set, requests against any other target are refused.
    /// </summary>
    private KickVote? _kick;

    public CardTableRequests(CardTableDealer dealer) => _dealer = dealer;

    /// <summary>A kick vote started by or against a player who leaves ends with them.</summary>
    internal void DropKickVoteOf(string playerId)
    {
        // Only the target and the initiator matter here; when another voter leaves, the vote stays
        // open. The vote is dropped without a message to the table.
        if (_kick is not null && (_kick.TargetId == playerId || _kick.InitiatorId == playerId))
        {
            _kick = null;
        }
    }

    internal void Handle(string playerId, MessageId id, byte[] body)
    {
        var seat = _dealer.FindSeat(playerId);
        // A sender who neither sits nor watches is ignored without an answer. Past this point a
        // null seat therefore means a watcher.
        if (seat is null && !_dealer.Seating.WatcherList.Exists(watcher => watcher.PlayerId == playerId))
        {
            return;
        }

        switch (id)
        {
            case MessageId.C2GS_Action:
                // When the body cannot be opened, the request ends here and no handler sees it.
                if (_dealer.TryOpen(playerId, id, body, out var action))
                {
                    var message = C2GS_ACTION.GetRootAsC2GS_ACTION(action);
                    OnAction(playerId, seat, message.Action, message.TargetId, message.ActionInfo);
                }

                break;
            case MessageId.C2GS_Betting:
                if (_dealer.TryOpen(playerId, id, body, out var betting))
                {
                    OnBetting(playerId, seat, C2GS_BETTING.GetRootAsC2GS_BETTING(betting));
                }

                break;
            default:
                // The seat test comes first because HandleGameMessage needs a seat, so a watcher
                // is refused without asking the dealer.
                if (seat is null || !_dealer.HandleGameMessage(seat, id, body))
                {
                    _dealer.Refuse(playerId, GameError.Unexpected, "이 테이블에서 받지 않는 요청입니다.");
                }

                break;
        }
    }

    /// <summary>
    /// The checks run from general to specific: taking part in the hand, being on turn, answering
    /// the current turn, and a bet that is allowed. The order decides which error the player sees.
    /// A time-out fold that would fail one of the first three is dropped silently; one that still
    /// fits the turn goes on like an ordinary bet.
    /// </summary>
    private void OnBetting(string playerId, CardSeat? seat, C2GS_BETTING message)
    {
        // A client's own time-out fold for a turn the table has already answered for (its deadline passed first) needs
        // no answer: the player has seen the fold.
        if (message.TimeOut && (seat is null || !seat.Live || _dealer.CurrentPhase != CardTableDealer.Phase.Hand || _dealer.Betting.ToAct != seat.Index
            || seat.Pending != SeatDecision.Bet || message.GameStep != _dealer.Step || message.BettingRound != _dealer.Betting.Lap))
        {
            return;
        }

        // Must stay ahead of the turn check, which reads the seat and would fail on null.
        if (seat is null || !seat.Live || _dealer.CurrentPhase != CardTableDealer.Phase.Hand)
        {
            _dealer.Refuse(playerId, GameError.NotPlayingUser, "이번 게임에 참여하지 않았습니다.");
            return;
        }

        if (_dealer.Betting.ToAct != seat.Index || seat.Pending != SeatDecision.Bet)
        {
            _dealer.Refuse(playerId, GameError.NotPlayerTurn, "내 차례가 아닙니다.");
            return;
        }

        // Being on turn is not enough, as a late bet may arrive when the same seat is to act
        // again. A bet sent for betting round 1 is refused once the lap is 2.
        if (message.GameStep != _dealer.Step || message.BettingRound != _dealer.Betting.Lap)
        {
            _dealer.Refuse(playerId, GameError.GameStep, "이전 차례의 베팅입니다.");
            return;
        }

        // ApplyBet has the final say on whether the chosen bet is possible now; its false goes
        // back to the player as a refusal.
        if (!_dealer.ApplyBet(seat, message.Betting, message.FreeBet))
        {
            _dealer.Refuse(playerId, GameError.UnSelectableBetting, "지금은 그 베팅을 할 수 없습니다.");
        }
    }

    /// <summary>
    /// Guards on the cases do most of the checking: a request whose guard fails drops to the
    /// default case and is refused as unexpected. Starting a game has a second, unguarded case to
    /// give a more fitting error, so that case must stay below the guarded one.
    /// </summary>
    private void OnAction(string playerId, CardSeat? seat, ActionType action, string? targetId, int info)
    {
        switch (action)
        {
            case ActionType.DecideStartGame when seat is { IsBot: false } && _dealer.CurrentPhase == CardTableDealer.Phase.Idle && _dealer.Seating.CanDeal():
                _dealer.StartHand();
                break;
            case ActionType.DecideStartGame:
                _dealer.Refuse(playerId, GameError.NotPlayerCount, "아직 게임을 시작할 수 없습니다.");
                break;
            // Open to watchers too, since Exit handles a null seat itself.
            case ActionType.ExitGame or ActionType.MoveRoom:
                Exit(playerId, seat, action == ActionType.MoveRoom);
                break;
            case ActionType.CancelExitGame when seat is not null:
                // Withdraws a planned exit and a planned room move alike, as both show the same
                // WaitExit state to the table.
                seat.ExitReserved = seat.MoveReserved = false;
                seat.SetState(PlayerState.WaitExit, false);
                _dealer.Messages.SendStates(seat);
                break;
            case ActionType.Emotion when seat is not null:
                // An emoticon number that is not defined is refused with the same error as one
                // sent too early, so it never reaches the other players.
                if (!Enum.IsDefined((EmotiType)info) || _dealer.Now < seat.LastEmotionAt + EmotionIntervalMs)
                {
                    _dealer.Refuse(playerId, GameError.TooFastEmoti, "다음 이모티콘은 잠시 후에 보내세요.");
                    break;
                }

                // Stored only for an accepted emoticon; refused attempts do not prolong the wait.
                seat.LastEmotionAt = _dealer.Now;
                _dealer.Messages.SendEmotion(seat, (EmotiType)info);
                break;
            case ActionType.ChangeVoice when seat is not null && Enum.IsDefined((VoiceType)info):
                seat.Voice = (VoiceType)info;
                _dealer.Messages.SendVoice(seat);
                break;
            case ActionType.KickOut when seat is not null:
                Kick(seat, targetId);
                break;
            // Only the player who opened the vote can call it off, and only by naming its target.
            // Everyone else falls to the refusal below.
            case ActionType.CancelKickOut when seat is not null && _kick is not null && _kick.InitiatorId == playerId && _kick.TargetId == targetId:
                _kick = null;
                _dealer.Messages.SendAction(null, true, ActionType.CancelKickOut, targetId, 0);
                break;
            case ActionType.RefreshGameData:
                _dealer.SendEnter(playerId);
                break;
            case ActionType.PlayerSitOut:
                SitOutRequest(playerId, seat);
                break;
            // The Contains test keeps a watcher from queueing twice; a repeated request is
            // refused. The list is changed before the lounge message, which reads it.
            case ActionType.PlayerSitIn when seat is null && !_dealer.Seating.WaitingPlayers.Contains(playerId):
                _dealer.Seating.WaitingPlayers.Add(playerId);
                _dealer.Messages.SendLoungeChange();
                _dealer.RefreshIdle();
                break;
            default:
                _dealer.Refuse(playerId, GameError.Unexpected, "지금은 할 수 없는 동작입니다.");
                break;
        }
    }

    /// <summary>Leaves at once between hands or when not in the hand; otherwise the exit waits for the end of the hand.</summary>
    private void Exit(string playerId, CardSeat? seat, bool move)
    {
        // A watcher is never in a hand and leaves at once. The lounge message has to follow the
        // removal from both lists, because it reads the watcher count and the waiting players from
        // them.
        if (seat is null)
        {
            // The states are combined as bits: a room move sends Exit together with MoveRoom, a
            // plain exit sends Exit alone.
            _dealer.Messages.SendPlayerExit(playerId, (uint)(PlayerState.Exit | (move ? PlayerState.MoveRoom : PlayerState.None)), null);
            _dealer.Seating.WatcherList.RemoveAll(watcher => watcher.PlayerId == playerId);
            _dealer.Seating.WaitingPlayers.Remove(playerId);
            _dealer.Outbox.Release(playerId, move);
            _dealer.Messages.SendLoungeChange();
            _dealer.Seating.PassHost(playerId);
            return;
        }

        if (_dealer.CurrentPhase == CardTableDealer.Phase.Idle || !seat.InHand)
        {
            _dealer.RemoveSeat(seat, move ? PlayerState.MoveRoom : PlayerState.WaitExit);
            _dealer.RefreshIdle();
            return;
        }

        // The two marks exclude each other and the latest request wins: asking to exit and then to
        // move rooms leaves only the move reserved. CancelExitGame clears both.
        seat.ExitReserved = !move;
        seat.MoveReserved = move;
        seat.SetState(PlayerState.WaitExit, true);
        _dealer.Messages.SendStates(seat);
    }

    private void SitOutRequest(string playerId, CardSeat? seat)
    {
        // A watcher who is not in the waiting list gets no answer, and no lounge message goes out
        // because nothing changed.
        if (seat is null)
        {
            // A watcher's withdrawal from the waiting list.
            if (_dealer.Seating.WaitingPlayers.Remove(playerId))
            {
                _dealer.Messages.SendLoungeChange();
            }

            return;
        }

        // The same rule as for exits: a player in a running hand must not drop out of it midway,
        // so the request is only noted on the seat.
        if (_dealer.CurrentPhase == CardTableDealer.Phase.Idle || !seat.InHand)
        {
            _dealer.Seating.SitOut(seat);
            _dealer.RefreshIdle();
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
        var target = targetId is null ? null : _dealer.FindSeat(targetId);
        // Refuses a vote by a bot, against oneself, against someone without a seat or already
        // voted out, and against a second target while a vote is open.
        if (voter.IsBot || target is null || target == voter || target.Kicked || (_kick is not null && _kick.TargetId != target.Id))
        {
            // The error depends on whether a vote is open, not on which condition failed: voting
            // against oneself gives NoPlayerInfo normally but AlreadyKicked during a vote. The
            // voter gets both the refusal and a failed KickOut action.
            _dealer.Refuse(voter.Id, _kick is null ? GameError.NoPlayerInfo : GameError.AlreadyKicked, "지금은 그 플레이어에 대한 투표를 열 수 없습니다.");
            _dealer.Messages.SendAction(voter.Id, false, ActionType.KickOut, targetId, 0);
            return;
        }

        if (_kick is null)
        {
            _kick = new KickVote(target.Id, voter.Id);
            if (target.IsBot)
            {
                // Bots add their agreement only at the moment a vote on a bot opens; for a human
                // target they add none. The target itself is left out.
                foreach (var seat in _dealer.AllSeats)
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

        // Sent for each accepted request, the opening one and the deciding one included, before
        // the count is checked.
        _dealer.Messages.SendAction(null, true, ActionType.KickOut, target.Id, 0);
        if (!_kick.Passes(_dealer.SeatedCount))
        {
            return;
        }

        // Cleared before the seat is removed, so the finished vote is no longer open during the
        // removal. The Kicked mark then blocks a new vote on the same player while a running hand
        // keeps them seated.
        _kick = null;
        target.Kicked = true;
        if (_dealer.CurrentPhase == CardTableDealer.Phase.Idle || !target.InHand)
        {
            _dealer.RemoveSeat(target, PlayerState.None, KickedNotice);
            _dealer.RefreshIdle();
        }
    }

    /// <summary>A vote still open when the hand ends has failed.</summary>
    internal void EndKickVote()
    {
        if (_kick is not null)
        {
            // The target's id is taken from the vote, so the message has to be sent before the
            // field is cleared.
            _dealer.Messages.SendAction(null, true, ActionType.CancelKickOut, _kick.TargetId, 0);
            _kick = null;
        }
    }
}
