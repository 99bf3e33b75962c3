namespace Cardlume.LocalServer.Content;

/// <summary>
/// A product of the card lobby's shop. <see cref="Price"/> is a goods word, ":" and an amount ("CASH" for store
/// products, "FREE" for a free pick); <see cref="Reward"/> is what a goods product credits; <see cref="Draws"/> is
/// how many results a draw product gives; <see cref="Grade"/> is the grade a membership gives.
/// </summary>
public sealed record CardProduct(string Group, string Id, string Type, string Name, string Price, int Order)
{
    public string Reward { get; init; } = "";

    public int Draws { get; init; }

    /// <summary>A free pick: once per server day.</summary>
    public bool DailyFree { get; init; }

    public string Grade { get; init; } = "";

    public Dictionary<string, string> Options { get; init; } = [];
}
