/*
 * Sets the starting balances once as constants and builds the goods list from them, so the two
 * cannot differ.
 */
using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Content;

/// <summary>What a new account starts with.</summary>
public static class NewPlayer
{
    public const long Coins = 1_000_000;
    public const long Vouchers = 10;
    public const string Avatar = "AVT00";

    public static IReadOnlyList<GoodsChange> Goods { get; } =
        [new(GoodsKind.Coin, Coins), new(GoodsKind.Voucher, Vouchers)];

    /// <summary>
    /// A null id yields just "Player".
    /// </summary>
    public static string Nickname(string userId) => "Player" + userId;
}
