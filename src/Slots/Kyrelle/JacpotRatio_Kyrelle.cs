namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// The jackpot multiples of the line bet in a rule reply: "misc" / "KYRELLE_JACKPOT" / "PAID" and "FREE", each mini,
/// minor, major and grand.
/// </summary>
public sealed class JacpotRatio_Kyrelle
{
    public KyrelleJackpot? misc;

    public sealed class KyrelleJackpot
    {
        public Info? KYRELLE_JACKPOT;

        public sealed class Info
        {
            public List<int>? PAID;
            public List<int>? FREE;
        }
    }
}
