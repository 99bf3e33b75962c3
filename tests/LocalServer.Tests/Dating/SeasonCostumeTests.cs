using System.Text.Json.Nodes;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web;
using Cardlume.LocalServer.Web.Handlers;

namespace Cardlume.LocalServer.Tests.Dating;

/// <summary>
/// Buying a season costume from the shop's character group: charged once with the costume granted in the same
/// step, refused without a charge when owned already or when the rubies fall short, and wearable once bought; and
/// the product page the client asks for before buying.
/// </summary>
public sealed class SeasonCostumeTests : IAsyncLifetime
{
    private const string Product = "cl_costume_CTEGCR01S";
    private const string Costume = "CTEGCR01S";

    private TestServer _server = null!;
    private RoadClient _client = null!;

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync(developerMode: true);
        _client = new RoadClient(_server.Addresses.WebBase);
        await _client.EnterAsync("dev:seasoner");
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
    }

    private string UserId => _client.UserId!;

    private LocalStore Store => _server.Store;

    private Task<(string ClassName, JsonObject Json)> Buy(string price = "RUBY:30") =>
        _client.SessionAsync("ToS_PURCHASE_PRODUCT", $"\"productType\":\"COSTUME\",\"productId\":\"{Product}\",\"price\":\"{price}\",\"options\":null");

    private static string Code(JsonObject reply) => (string)reply["errorPopup"]!["options"]!["CODE"]!;

    [Fact]
    public void The_character_group_sells_the_season_costume_under_its_product_option()
    {
        var product = CardShop.Find(Product)!;

        Assert.Equal(CardShop.GirlChar, product.Group);
        Assert.Equal(Costume, SeasonCostumes.CostumeOf(product));
    }

    [Fact]
    public async Task A_purchase_charges_once_grants_the_costume_and_lets_the_character_wear_it()
    {
        Store.Goods.SetGoods(UserId, GoodsKind.Ruby, 100);

        var (name, reply) = await Buy();
        var (again, againReply) = await Buy();
        var (wear, _) = await _client.SessionAsync("ToS_CHANGE_COSTUME", $"\"girlCharId\":\"GCR01\",\"costumeId\":\"{Costume}\"");

        Assert.Equal("ToC_PURCHASE_PRODUCT", name);
        Assert.NotNull(reply["C_CostumeData"]![Costume]);
        Assert.Equal("ToC_ERROR", again);
        Assert.Equal(CostumePurchase.CostumeOwned, Code(againReply));
        Assert.Equal(70, Store.Goods.GetGoods(UserId, GoodsKind.Ruby));
        Assert.Equal("ToC_CHANGE_COSTUME", wear);
        Assert.Equal(Costume, new DatingBook(Store, UserId).Worn(Datings.Character("GCR01")!));
    }

    [Theory]
    [InlineData(10, "RUBY:30", RequestErrors.NotEnoughGoods)]
    [InlineData(100, "RUBY:1", RequestErrors.PriceChanged)]
    public async Task A_refused_purchase_charges_nothing_and_grants_nothing(long rubies, string price, string code)
    {
        Store.Goods.SetGoods(UserId, GoodsKind.Ruby, rubies);

        var (name, reply) = await Buy(price);

        Assert.Equal("ToC_ERROR", name);
        Assert.Equal(code, Code(reply));
        Assert.Equal(rubies, Store.Goods.GetGoods(UserId, GoodsKind.Ruby));
        Assert.False(Store.State.HasMark(UserId, DatingBook.CostumeKind, Costume));
    }

    [Theory]
    [InlineData(Product, "COSTUME", "ToC_PRODUCT_INFO")]
    [InlineData(Product, "GOODS", "ToC_ERROR")]
    [InlineData("nope", "COSTUME", "ToC_ERROR")]
    public async Task The_product_page_answers_only_for_a_product_on_sale_under_its_type(string id, string type, string answer)
    {
        var (name, reply) = await _client.SessionAsync("ToS_PRODUCT_INFO", $"\"productType\":\"{type}\",\"productId\":\"{id}\"");

        Assert.Equal(answer, name);
        if (answer == "ToC_ERROR")
        {
            Assert.Equal(RequestErrors.UnknownProduct, Code(reply));
        }
        else
        {
            // The costume itself, by the built-in picture the client draws for it, not a page the asset host lacks.
            Assert.Equal("01_textures/shop/" + Costume + "_ICN", (string)reply["productInfo"]!);
        }
    }
}
