/*
 * Shows a seat's run of wins as a number, written to two labels alike. Display goes from the seat
 * record to its pid and from there to the player record, which holds the streak.
 */
using System.Globalization;

namespace Cardlume.Blackjack;

/// <summary>The win-streak badge of a main seat, from three wins in a row.</summary>
public sealed class BJ_ViewWinStreak : BJ_ViewSeatBadge
{
    public const int ShownFrom = 3;

    public Text? tf1;
    public Text? tf2;

    public override void Display()
    {
        var seat = BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(index_seat);
        var player = BJ_PlayerDataManager.GetInstance().GetPlayerData(seat?.pid);
        // An empty seat, a seat that is not a main seat, an unknown player or a streak of 2 hides
        // the badge; a streak of 3 shows it.
        if (seat is not { isMainSeat: true } || player is null || player.winStreak < ShownFrom)
        {
            go?.SetActive(false);
            return;
        }
        string text = player.winStreak.ToString(CultureInfo.InvariantCulture);
        if (tf1 is not null)
        {
            tf1.Content = text;
        }
        if (tf2 is not null)
        {
            tf2.Content = text;
        }
        go?.SetActive(true);
    }

    protected override void OnWake()
    {
        base.OnWake();
        tf1 = Node.Find("go/tf1")?.GetComponent<Text>();
        tf2 = Node.Find("go/tf2")?.GetComponent<Text>();
    }
}
