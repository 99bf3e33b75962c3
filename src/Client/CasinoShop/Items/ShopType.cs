namespace Cardlume.CasinoShop;

/// <summary>Which row a shop tooltip belongs to.</summary>
public enum ShopType
{
    Coin = 0,
    Voucher = 1,
}
