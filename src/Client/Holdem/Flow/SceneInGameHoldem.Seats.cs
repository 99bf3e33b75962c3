using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>The table's seats: the seat registry, the six-seat layout and a removed player's seat.</summary>
public sealed partial class SceneInGameHoldem
{
    /// <summary>The local seats a six-seat room leaves empty on the nine-place layout.</summary>
    public static readonly int[] SixSeatGaps = [1, 6, 8];

    public HD_PlayerControl playerControl = null!;

    /// <summary>The six-seat layout, made once the table is a six-seat room.</summary>
    public HD_PlayerReposition? playerReposition;

    private Action<int, C_PlayerInfo>? _onPlayerRemove;

    /// <summary>The seat views by slot.</summary>
    public HD_Playarea[] seats => playerControl.arrUIPlayer;

    public HD_Playarea? GetPlayarea(int seat) => playerControl.GetUIPlayerIdxOrNull(seat);

    /// <summary>The seat views take the seat model: occupied seats show their players and state bits, the others hide.</summary>
    public void UpdatePlayerInfos()
    {
        playerControl.UpdatePlayerInfos(Seats.GetList(), 0);
    }

    public void MasterPlayer(string? hostId) => playerControl.MasterPlayer(hostId);

    /// <summary>
    /// A six-seat room: its six slots spread round the table with their emoticons, chips and bet labels (made once
    /// per scene), the three unused places hidden.
    /// </summary>
    public void RepositionMaxPlayer6(int maxPlayer)
    {
        for (int seat = 0; seat < seats.Length; seat++)
        {
            seats[seat].Node.Parent?.SetActive(maxPlayer != 6 || Array.IndexOf(SixSeatGaps, seat) < 0);
        }
        if (maxPlayer != 6 || playerReposition is not null)
        {
            return;
        }
        playerReposition = new HD_PlayerReposition(playerControl.Node, Node.Find("UI/HD_EmotiControl"), Node.Find("UI/HD_Chips"), board.Node);
        // The bet labels stand in their own "Player{n}" slots: they follow their seats the same way.
        _ = new HD_PlayerReposition(Node.Find("UI/HD_BetMontyControl"), null, null, null);
    }

    /// <summary>The player's turn with its time left; the previous turn ends.</summary>
    public void SetTurn(string? playerId, float secondsLeft)
    {
        playerControl.SetTurn(playerId);
        playerControl.GetUIPlayerOrNull(playerId)?.SetTimelimit(TimeSpan.FromSeconds(Math.Max(secondsLeft, 0f)));
    }

    /// <summary>A draw or the end: the round's bets and the turn leave the seats.</summary>
    public void ClearRoundBets()
    {
        playerControl.GameEnd();
        playerControl.SetTurn(null);
    }

    /// <summary>A new hand: the seats cleared of the last one and back to their plain display.</summary>
    private void ClearSeats()
    {
        playerControl.BreakTimeAllPlayarea();
        foreach (var seat in seats)
        {
            if (seat.Node.ActiveSelf)
            {
                seat.InitPlayareaState(PlayareaState.None);
            }
        }
    }

    /// <summary>Between hands the own seat's small card pictures go, when the player is seated.</summary>
    private void BreakTimeSeats()
    {
        if (Seats.GetPlayerInfo(WebServerData.GetInstance().authData.userId) is { TableIdx: >= 0 })
        {
            GetPlayarea(0)?.ResetMyCard();
        }
    }

    /// <summary>A player left the seat model: the seat's bet, made hand and cards go and the seat hides.</summary>
    private void OnPlayerRemove(int index, C_PlayerInfo playerInfoData)
    {
        if (GetPlayarea(index) is { } view)
        {
            view.DisplayBettingMoney(0);
        }
        board.HideHandCard(index);
        HD_FinishMadeControl.Instance?.Hide(index);
        ViewBet.RaiseReset(index);
        playerControl.RemovePlayer(index);
        if (playerInfoData.PlayerId == WebServerData.GetInstance().authData.userId)
        {
            SetVisibleAutoCallPanel(false);
        }
    }

    /// <summary>Choice rule: the card the player drops (0 to 2) goes to the own seat, which sends it.</summary>
    public void SelectRemoveCard(int index) => GetPlayarea(0)?.SendRemoveCard(index);

    private void FindSeats() =>
        playerControl = Node.Find("UI/HD_PlayerControl")?.GetComponent<HD_PlayerControl>() ?? throw new InvalidOperationException("The table has no seats.");

    private void ListenSeats(bool on)
    {
        _onPlayerRemove ??= OnPlayerRemove;
        Seats.OnRemove -= _onPlayerRemove;
        if (on)
        {
            Seats.OnRemove += _onPlayerRemove;
        }
    }
}
