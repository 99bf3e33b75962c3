using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.LocalServer.Slots;

/// <summary>
/// Chooses the random source of a spin: the cryptographic one, unless the server runs in developer
/// mode with a seed, where a player's n-th spin on a machine always draws the same numbers.
/// </summary>
public static class SlotRandoms
{
    public static ISlotRandom For(bool developerMode, ulong? seed, string userId, string gameId, long spin)
    {
        if (!developerMode || seed is not { } fixedSeed)
        {
            return CryptoSlotRandom.Shared;
        }

        return SeededSlotRandom.ForStream(fixedSeed ^ Fnv1a(userId + "/" + gameId), (ulong)spin);
    }

    private static ulong Fnv1a(string text)
    {
        var hash = 0xCBF29CE484222325UL;
        foreach (var character in text)
        {
            hash = (hash ^ character) * 0x100000001B3UL;
        }

        return hash;
    }
}
