namespace Cardlume.LocalServer.Content;

/// <summary>
/// The card designs a player can play with. Every player holds the default design for good; a new account also
/// holds the starter design for its first <see cref="StarterDays"/> days. The card shop's "CARDPACK" group sells
/// chips, not designs, so these two are the only packs a player can hold.
/// </summary>
public static class CardPacks
{
    public const string Default = "CP00";
    public const string Starter = "CP01";
    public const int StarterDays = 7;

    /// <summary>The wire's remaining time of a pack held for good.</summary>
    public const long ForGood = -1;

    /// <summary>The packs held at <paramref name="now"/>, each with its remaining seconds (<see cref="ForGood"/> for the default).</summary>
    public static Dictionary<string, long> Owned(DateTimeOffset createdAt, DateTimeOffset now)
    {
        var owned = new Dictionary<string, long>(StringComparer.Ordinal) { [Default] = ForGood };
        var starterLeft = (long)(createdAt.AddDays(StarterDays) - now).TotalSeconds;
        if (starterLeft > 0)
        {
            owned[Starter] = starterLeft;
        }

        return owned;
    }
}
