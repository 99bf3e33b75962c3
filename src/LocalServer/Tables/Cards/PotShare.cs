namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// How the chips of one hand went back out, per seat: what each won as a winner, what came back
/// unanswered (the part of a bet nobody matched), whether it won any pot, and the rake. The winners
/// are listed in pot order: those of the main pot first, then any new winner of each side pot.
/// </summary>
public sealed class PotShare
{
    internal PotShare(int seats)
    {
        Payout = new long[seats];
        Returned = new long[seats];
        Won = new bool[seats];
    }

    public long[] Payout { get; }

    public long[] Returned { get; }

    public bool[] Won { get; }

    public List<int> Winners { get; } = [];

    public long Rake { get; internal set; }

    /// <summary>The chips the winners shared (after the rake, without returned chips).</summary>
    public long Paid
    {
        get
        {
            long paid = 0;
            foreach (var amount in Payout)
            {
                paid += amount;
            }

            return paid;
        }
    }
}
