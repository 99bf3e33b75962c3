using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Poker;

public abstract partial class SceneInGameBase
{
    public const string STATUS_IN_GAME = "GR";

    private const float EnterVoiceDelay = 1f;

    /// <summary>The seated players of a message's list, unpacked for the seat model.</summary>
    public static List<C_PlayerInfo> SeatedPlayers(int count, Func<int, PlayerInfo?> at)
    {
        ArgumentNullException.ThrowIfNull(at);
        var players = new List<C_PlayerInfo>(count);
        for (int i = 0; i < count; i++)
        {
            if (at(i) is { } info && info.TableIdx != -1)
            {
                players.Add(C_PlayerInfo.UnPack(info));
            }
        }
        return players;
    }

    /// <summary>5001, the entry (queued): the room, the seat rotation, the players, their cards and the pot.</summary>
    protected virtual void OnEnterGame(GS2C_ENTER_GAME message)
    {
        queue.Add(() => EnterGameStep(message));
    }

    /// <summary>
    /// The hands as the entry finds them, laid at once: every player's cards, renumbered, the player's own known
    /// cards face up, in display order; then each seat's money and last bet, a folded seat's hand folded.
    /// </summary>
    public void InitWaitGame(GS2C_ENTER_GAME enter)
    {
        cardGame.InitHands();
        var map = new Dictionary<int, List<CardData>>();
        for (int i = 0; i < enter.PlayerInfosLength; i++)
        {
            if (enter.PlayerInfos(i) is not { } info || info.TableIdx == -1)
            {
                continue;
            }
            int seat = Table.ToIndex(info.TableIdx);
            if (seat < 0)
            {
                continue;
            }
            map[seat] = HandData.PositionFilter(ReadCards(info, info.PlayerId == MyId));
        }
        cardGame.QuckFunc(map);
        for (int i = 0; i < enter.PlayerInfosLength; i++)
        {
            if (enter.PlayerInfos(i) is not { } info || info.TableIdx == -1)
            {
                continue;
            }
            int seat = Table.ToIndex(info.TableIdx);
            if (cardGame.GetPlayarea(seat) is not { } playarea)
            {
                continue;
            }
            playarea.InitBettingResult(info.Betting, info.Money, info.BetMoney, info.SideBetting, info.LimitBetting, false);
            if (info.Betting == BettingType.Die)
            {
                cardGame.GetHand(seat)?.data.Die();
            }
        }
    }

    /// <summary>5010 (queued): the start button shows while the server lets the player start the game.</summary>
    protected virtual void OnStartStatus(GS2C_NOTI_START_STATUS message)
    {
        SetServerTime(message.Time);
        bool start = message.Start;
        queue.Add(() => btn_start?.Node.SetActive(start));
    }

    /// <summary>5002 (queued): an entering player greets and takes a seat.</summary>
    protected virtual void OnNotiPlayerEnter(GS2C_NOTI_PLAYER_ENTER message)
    {
        SetServerTime(message.Time);
        queue.Add(() =>
        {
            if (message.PlayerInfo is not { } info || info.TableIdx == -1)
            {
                return;
            }
            var player = C_PlayerInfo.UnPack(info);
            SoundManager.GetInstance().PlayVoiceBundle(player.Voice, PokerSounds.RandomEnterGameVoice());
            int seat = Table.PlayerInfoToIndex(player);
            if (seat >= 0)
            {
                Seats.UpdatePlayerInfo(seat, player, 0);
            }
        });
    }

    /// <summary>5003: another player's exit waits its turn; the player's own exit acts at once (a room move or the lobby).</summary>
    protected virtual void OnNotiPlayerExit(GS2C_NOTI_PLAYER_EXIT message)
    {
        SetServerTime(message.Time);
        string playerId = message.PlayerId ?? "";
        if (playerId != MyId)
        {
            queue.Add(() =>
            {
                int seat = Seats.GetIdToIndex(playerId);
                if (seat >= 0)
                {
                    Seats.UpdatePlayerInfo(seat, null, 0);
                }
            });
            return;
        }
        if ((message.PlayerState & (uint)PlayerState.MoveRoom) != 0)
        {
            RoomMove();
            return;
        }
        PlayerExitFunc(message.Message, GoLobby);
    }

    /// <summary>
    /// 4002: emoticons, voices and player states take effect on arrival; the boss, the game step and the pot wait
    /// their turn.
    /// </summary>
    protected virtual void OnNotiChangeInfo(GS2C_NOTI_CHANGE_INFO message)
    {
        SetServerTime(message.Time);
        for (int i = 0; i < message.EmotiInfoLength; i++)
        {
            if (message.EmotiInfo(i) is { } emoti && Seats.GetIdToIndex(emoti.PlayerId) is >= 0 and var seat)
            {
                string costume = Seats.GetInfo(seat)?.Costume ?? "";
                ViewEmoti.Init(seat, emoti.Emotion, CostumeItemManager.GetInstance().GetGirl(costume));
            }
        }
        for (int i = 0; i < message.VoiceInfoLength; i++)
        {
            if (message.VoiceInfo(i) is { } voice && Seats.GetPlayerInfo(voice.PlayerId) is { } player)
            {
                player.Voice = voice.Voice;
            }
        }
        long time = message.Time;
        for (int i = 0; i < message.PlayerStatesLength; i++)
        {
            if (message.PlayerStates(i) is { } state)
            {
                Seats.UpdatePlayerState(Seats.GetIdToIndex(state.PlayerId), state.PlayerState, time);
            }
        }
        queue.Add(() =>
        {
            Table.id_boss = message.BossId ?? "";
            Table.game_step = message.GameStep;
            cardGame.UpdatePot(message.PotMoney);
            cardGame.UpdateViewChips(message.PotMoney);
        });
    }

    private void EnterGameStep(GS2C_ENTER_GAME message)
    {
        if (message.GameRoomInfo is not { } room)
        {
            return;
        }
        var table = Table;
        table.game_step = message.GameStep;
        table.id_boss = message.BossId ?? "";

        var channels = ChannelData.GetInstance();
        string? noted = channels.str_channel;
        IsObserver = true;
        for (int i = 0; i < message.PlayerInfosLength; i++)
        {
            // The player's own record without a seat (a watcher's) leaves the player watching.
            if (message.PlayerInfos(i) is not { } info || info.PlayerId != MyId || info.TableIdx == -1)
            {
                continue;
            }
            IsObserver = false;
            if (channels.IsVS(noted))
            {
                table.InitTableIndex2(info.TableIdx);
            }
            else
            {
                table.InitTableIndex(info.TableIdx, SEAT_COUNT);
            }
        }
        if (IsObserver)
        {
            table.InitTableIndex(0, SEAT_COUNT);
        }

        table.game_type = (GameType)(ushort)room.GameType;
        table.room_idx = room.RoomIdx;
        channels.SetChannelName(room.ChannelId);

        if (message.GameRoomData is { } stats)
        {
            UIRoomInfo.Init(stats);
        }

        // A channel without a row keeps the default allowed bets, so its bar is never empty.
        if (channels.GetData(noted) is { } row)
        {
            UIBettingList.SetFilter(row.BETLIST);
        }

        Seats.UpdatePlayerInfos(SeatedPlayers(message.PlayerInfosLength, message.PlayerInfos), 0);
        InitWaitGame(message);
        cardGame.UpdatePot(message.PotMoney);
        cardGame.UpdateViewChips(message.PotMoney);

        PopupManager.GetInstance()?.Close(POP_LOADING);
        var community = CommunicationServerManager.GetInstance();
        community.SendUpdateStatus(STATUS_IN_GAME);
        var sound = SoundManager.GetInstance();
        sound.StopBGM();
        sound.PlaySFX(PokerSounds.BGM_GameIn);
        StartRoutine(CommonCallback.SetTimeout(PlayEnterVoice, EnterVoiceDelay));
        community.Connect();
        uiBettingList?.AllOffBetting();
    }

    private static void PlayEnterVoice() =>
        SoundManager.GetInstance().PlayVoiceBundle(PlayerSettingData.GetInstance().voice, PokerSounds.RandomEnterGameVoice());
}
