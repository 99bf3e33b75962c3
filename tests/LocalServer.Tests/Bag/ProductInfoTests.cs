using System.Text.Json.Nodes;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Bag;

/// <summary>
/// Product information pages over the web API: the memberships bought with money carry the information flag the
/// client's info button reads, and their page is a picture of the lobby's picture folder; a product without a page is refused.
/// </summary>
public sealed class ProductInfoTests : IAsyncLifetime
{
    private TestServer _server = null!;
    private RoadClient _client = null!;

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync(developerMode: true);
        _client = new RoadClient(_server.Addresses.WebBase);
        await _client.EnterAsync("dev:infos");
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
    }

    private Task<(string ClassName, JsonObject Json)> Info(string productId) =>
        _client.SessionAsync("ToS_PRODUCT_INFO", $"\"productType\":\"STORE\",\"productId\":\"{productId}\"");

    [Theory]
    [InlineData("cl_membership_gold_cash", "/lobby/info_membership_gold.png")]
    [InlineData("cl_membership_premium_cash", "/lobby/info_membership_premium.png")]
    public async Task A_money_membership_has_the_information_flag_and_its_page_picture(string productId, string picture)
    {
        var (_, shop) = await _client.SessionAsync("ToS_GET_SELECTED_DATA", "\"dataType\":256");
        Assert.Equal("Y", (string?)shop["C_ShopData"]!["MEMBERSHIP"]![productId]!["opts"]!["INFO"]);

        var (name, reply) = await Info(productId);

        Assert.Equal("ToC_PRODUCT_INFO", name);
        Assert.Equal((productId, picture), ((string?)reply["productId"], (string?)reply["productInfo"]));
    }

    [Theory]
    [InlineData("cl_membership_gold_ruby")]
    [InlineData("no_such_product")]
    public async Task A_product_without_a_page_is_refused(string productId)
    {
        var (name, reply) = await Info(productId);

        Assert.NotEqual("ToC_PRODUCT_INFO", name);
        Assert.Equal("UNKNOWN_PRODUCT", (string?)reply["errorPopup"]!["options"]!["CODE"]);
    }
}
