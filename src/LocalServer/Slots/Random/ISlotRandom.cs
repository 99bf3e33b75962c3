namespace Cardlume.LocalServer.Slots.Random;

/// <summary>The dealer's only source of chance: uniform whole numbers.</summary>
public interface ISlotRandom
{
    /// <summary>A uniform number from 0 to <paramref name="bound"/> - 1; <paramref name="bound"/> is at least 1.</summary>
    int Next(int bound);
}
