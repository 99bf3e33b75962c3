using Cardlume.CasinoShop;

namespace Cardlume.Client.Tests.CasinoShop;

/// <summary>The product pictures the shops draw by the words of a product id: a pack of rubies shows rubies, a membership its card, not coins.</summary>
public sealed class ShopProductArtTests
{
    [Theory]
    [InlineData("cl_ruby_10", ShopArt.ProductLook.Ruby)]
    [InlineData("cl_rec_ruby", ShopArt.ProductLook.Ruby)]
    [InlineData("cl_membership_gold_ruby", ShopArt.ProductLook.Membership)]
    [InlineData("cl_membership_premium_cash", ShopArt.ProductLook.Membership)]
    [InlineData("cl_rec_chip", ShopArt.ProductLook.CoinPile)]
    [InlineData("g_first", ShopArt.ProductLook.Gift)]
    [InlineData("coin_pass_30", ShopArt.ProductLook.Pass)]
    [InlineData("coin_exchange_1", ShopArt.ProductLook.Sack)]
    [InlineData("shop_heal", ShopArt.ProductLook.Flask)]
    public void A_products_picture_follows_the_words_of_its_id(string id, ShopArt.ProductLook look) =>
        Assert.Equal(look, ShopArt.LookOf(id));
}
