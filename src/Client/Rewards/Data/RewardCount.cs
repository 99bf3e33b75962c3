namespace Cardlume.Rewards;

/// <summary>
/// The shown value of the rewards' decorative and prize counters: the point between two amounts at a fraction,
/// worked out in single precision and rounded to the nearest whole coin, halves to the even one.
/// </summary>
public static class RewardCount
{
    public static long At(long from, long to, float fraction) =>
        (long)MathF.Round(from + (to - from) * fraction, MidpointRounding.ToEven);
}
