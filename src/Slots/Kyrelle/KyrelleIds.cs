namespace Cardlume.Slots.Kyrelle;

/// <summary>The ids <see cref="Consts_Kyrelle"/> reads, kept by the running machine's settings holder.</summary>
public sealed class KyrelleIds
{
    public const int Reels = 6;

    public int ReelCount = Reels;
    public int Scatter;
    public int Wild;
    public int Jackpot;
    public int JackpotDummy;
}
