namespace Cardlume.Slots.Lunavar;

/// <summary>The jackpot lists of a rule reply's "misc" block: "FORTUNE_JACKPOT" with a "FREE" and a "PAID" list.</summary>
public sealed class JackpotData_Lunavar
{
    public Fortune_Jackpot misc { get; set; } = new();

    /// <summary>The free list when <paramref name="isFree"/>, else the paid one.</summary>
    public List<int> GetJackpotInfo(bool isFree) => isFree ? misc.FORTUNE_JACKPOT.FREE : misc.FORTUNE_JACKPOT.PAID;

    public sealed class Fortune_Jackpot
    {
        public Jackpot_Info FORTUNE_JACKPOT { get; set; } = new();
    }

    public sealed class Jackpot_Info
    {
        public List<int> FREE { get; set; } = [];

        public List<int> PAID { get; set; } = [];
    }
}
