namespace Cardlume.LocalServer.Content;

/// <summary>
/// A shop product of a group. <see cref="Price"/> is a goods word, ":" and an amount ("CASH" for
/// store products, which are paid through the store and never through the goods purchase);
/// <see cref="Reward"/> is what a purchase credits, as a goods list.
/// </summary>
public sealed record ProductDefinition(string Group, string Id, string Type, string Name, string Price, int Order, string Reward);
