namespace Cardlume.LocalServer.Content;

/// <summary>
/// A shop product of a group. <see cref="Price"/> is a goods word, ":" and an amount ("CASH" for
/// store products, which are paid through the store and never through the goods purchase);
/// <see cref="Reward"/> is what a purchase credits before any bonus, as a goods list. The other
/// values are the options the client's shop shows: the sale's extra reward, the badges, the
/// picture, the pass's parts, and the deal an offer product belongs to.
/// </summary>
public sealed record ProductDefinition(string Group, string Id, string Type, string Name, string Price, int Order, string Reward)
{
    /// <summary>The extra reward: for a coin product, what the shop-wide sale adds; for a deal product, the deal's extra.</summary>
    public string? EventReward { get; init; }

    /// <summary>The sale badge's multiplier text.</summary>
    public string? Multiply { get; init; }

    /// <summary>The best-value badge.</summary>
    public bool? BestPrice { get; init; }

    /// <summary>The picture's address; none for the client's built-in picture of the product.</summary>
    public string? Image { get; init; }

    /// <summary>The "REWARD" option when it shows more than is credited (the healing package's event part).</summary>
    public string? RewardText { get; init; }

    /// <summary>The healing package's bonus rate, a decimal fraction.</summary>
    public string? Rate { get; init; }

    /// <summary>The pass: vouchers each day for 30 days.</summary>
    public string? DailyReward { get; init; }

    /// <summary>The deal offer (event id) the product is sold in; none for a catalogue product.</summary>
    public string? EventId { get; init; }
}
