namespace Cardlume.LocalServer.Store;

/// <summary>The goods a player holds; stored under the upper-case names the web records use.</summary>
public enum GoodsKind
{
    Coin,
    Chip,
    Ruby,
    Voucher,
}
