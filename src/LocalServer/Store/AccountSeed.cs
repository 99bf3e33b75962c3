namespace Cardlume.LocalServer.Store;

/// <summary>
/// What a new account starts with: goods (each <see cref="GoodsChange.Delta"/> is the starting
/// amount), settings and state values, and optionally the developer-mode sign-in refusals. A seed is
/// applied once, in the transaction that creates the account, or at the next sign-in of an account
/// that an older server left unseeded; each part is written only where the account holds no value
/// of its own, so applying it to a half-seeded account completes it without doubling anything.
/// </summary>
public sealed record AccountSeed(
    IReadOnlyList<GoodsChange> Goods,
    IReadOnlyDictionary<string, string> Settings,
    IReadOnlyDictionary<string, string> State)
{
    public bool VerificationRequired { get; init; }

    /// <summary>The change and login forms of a second password, or null for none.</summary>
    public (string ChangeForm, string LoginForm)? SecondPassword { get; init; }
}
