using System.Collections;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// The players' hands opened seat after seat from the boss's seat: at a showdown before the board runs out, and
/// at the end of a hand with each player's made-hand voice and label. An opened hand lies where its backs lay,
/// above its seat, whose pictures, name and money stay in view. Folded players stay closed; the player's own
/// cards are on the own seat already and are never laid open here.
/// </summary>
public sealed partial class HD_CardControl
{
    /// <summary>The end-of-hand opening; a running opening stops first. Ends when the opening ends.</summary>
    public IEnumerator HandCardOpen(string? myId, Dictionary<string, List<CardType>> map)
    {
        ArgumentNullException.ThrowIfNull(map);
        yield return RestartOpening(OnHandCardOpen(myId, map));
    }

    /// <summary>The showdown's opening, without voices or labels; a running opening stops first. Ends when the opening ends.</summary>
    public IEnumerator HandCardOpen_Showdown(string? myId, Dictionary<string, List<CardType>> map)
    {
        ArgumentNullException.ThrowIfNull(map);
        yield return RestartOpening(OnHandCardOpen_Showdown(myId, map));
    }

    private Routine RestartOpening(IEnumerator opening)
    {
        if (onHandCardOpen is { } running)
        {
            onHandCardOpen = null;
            running.Stop();
        }
        return onHandCardOpen = StartRoutine(opening);
    }

    private IEnumerator OnHandCardOpen(string? myId, Dictionary<string, List<CardType>> map)
    {
        var data = HD_DataInfo.Get();
        bool showdown = GameServerData.GetInstance().game_step == (int)HoldemGameStep.Showdown;
        var seats = PlayerInfoManager.GetInstance();
        foreach (int seat in seats.GetPlayindexList())
        {
            if (!OpensAt(seats, seat, map, out var player, out var codes))
            {
                continue;
            }
            SoundManager.GetInstance().PlayVoiceMade(player.Voice, (int)GameType.Holdem, player.Hand);
            if (!showdown)
            {
                HoldemSounds.Effect(CARD_SPREAD);
            }
            HD_FinishMadeControl.Instance?.SetMade(false, seat, Playarea.GetHandString(GameType.Holdem, player.Hand, player.HandCards));
            if (player.PlayerId != myId && IsOpenHand(codes))
            {
                arrHand[seat].ShowDown(codes);
            }
            yield return new WaitForSeconds(data.ResultUserHandCardOpenIntvTime);
        }
        yield return null;
        onHandCardOpen = null;
    }

    private IEnumerator OnHandCardOpen_Showdown(string? myId, Dictionary<string, List<CardType>> map)
    {
        var data = HD_DataInfo.Get();
        var seats = PlayerInfoManager.GetInstance();
        foreach (int seat in seats.GetPlayindexList())
        {
            if (!OpensAt(seats, seat, map, out var player, out var codes) || player.PlayerId == myId)
            {
                continue;
            }
            if (IsOpenHand(codes))
            {
                if (seat != 0 && SeatView(seat) is not null)
                {
                    HoldemSounds.Effect(CARD_SPREAD);
                }
                arrHand[seat].ShowDown(codes);
            }
            yield return new WaitForSeconds(data.ShowdownUserHandCardOpenIntvTime);
        }
        yield return null;
        onHandCardOpen = null;
    }

    /// <summary>A seat takes part in an opening: a player who has not folded and whose codes the map holds.</summary>
    private static bool OpensAt(PlayerInfoManager seats, int seat, Dictionary<string, List<CardType>> map,
        out C_PlayerInfo player, out List<CardType> codes)
    {
        player = null!;
        codes = null!;
        if (seats.GetInfo(seat) is not { } info || info.Betting == BettingType.Die
            || !map.TryGetValue(info.PlayerId ?? "", out var list) || list is not { Count: > 0 })
        {
            return false;
        }
        player = info;
        codes = list;
        return true;
    }

    /// <summary>Only a hand of two known cards is laid open.</summary>
    private static bool IsOpenHand(List<CardType> codes) =>
        codes.Count == 2 && codes[0] is not CardType.None and not CardType.Back && codes[1] is not CardType.None and not CardType.Back;
}
