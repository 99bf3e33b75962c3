using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Offers;

/// <summary>The lucky box information's state: its products' keys in text order, the free key that makes it free, and a box opened without products.</summary>
public sealed class LuckyBoxInfoTests : LobbyTest
{
    public LuckyBoxInfoTests() => EnterLobby();

    private static PopInfoLuckyBox Open() => PopupManager.GetInstance()!.Open(PopInfoLuckyBox.TEMPLATE)!.GetComponent<PopInfoLuckyBox>()!;

    public static TheoryData<string[], string, string, bool> Boxes => new()
    {
        // product keys -> single-draw key, free key, single and ten draws shown
        { ["box_10", "box_1"], "box_1", "", true },
        { ["box_1", "box_FREE_1", "box_10"], "box_1", "box_FREE_1", false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void The_keys_are_ordered_and_a_free_key_makes_the_box_free(string[] keys, string first, string free, bool draws)
    {
        var popup = Open();

        popup.Init("box", keys.ToDictionary(key => key, key => new P_Product { price = "RUBY:" + key.Length }), "Box", true);
        Host.Step(2);

        Assert.Equal((first, free, free.Length > 0, true), (popup.list_ProductKeys[0], popup.str_FreeProductKey, popup.isFree, popup.isInitComplete));
        Assert.Equal((draws, !draws), (popup.btn1!.Node.ActiveSelf, popup.btnFree!.Node.ActiveSelf));
    }

    [Fact]
    public void A_box_without_products_closes_and_is_not_shown()
    {
        var popup = Open();

        popup.Init("box", null, "Box", true);
        Host.Step(2);

        Assert.False(popup.isInitComplete);
        Assert.False(popup.Node.ActiveSelf);
    }
}
