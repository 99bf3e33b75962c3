namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>Where a deck's order comes from.</summary>
public interface IShuffleSource
{
    /// <summary>A uniformly chosen whole number from 0 up to, not including, <paramref name="maxExclusive"/>.</summary>
    int Next(int maxExclusive);
}
