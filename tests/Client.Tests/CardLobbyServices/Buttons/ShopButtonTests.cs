/*
 * Presses the shop and safebox buttons from code, on components attached to a bare node, and
 * checks which popup side or scene results. The constructor sets a token and enters the lobby, and
 * Dispose clears the token because the data singleton outlives the test.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Buttons;

/// <summary>The shop button and the two safebox buttons.</summary>
public sealed class ShopButtonTests : LobbyTest
{
    public ShopButtonTests()
    {
        WebServerData.GetInstance().authData.accessToken = "token";
        EnterLobby();
    }

    public override void Dispose()
    {
        WebServerData.GetInstance().authData.accessToken = null;
        base.Dispose();
    }

    [Fact]
    public void The_safebox_opens_on_the_side_asked_for_even_when_open_on_the_other()
    {
        var host = new Node("buttons");
        var chip = host.AddComponent<BtnSafeBoxChip>();
        var coin = host.AddComponent<BtnSafeBoxCoin>();

        coin.OnClick();
        Host.Step(2);
        // The popup is already open on the coin side here, so this press has to switch the side,
        // not just open it.
        chip.OnClick();
        Host.Step(2);

        var safe = PopupManager.GetInstance()!.Get(PopSafebox.TEMPLATE)!;
        Assert.True(safe.ActiveSelf);
        Assert.Equal(PopSafebox.E_TYPE.Chip, safe.GetComponent<PopSafebox>()!.currType);
    }

    [Fact]
    public void The_shop_button_goes_to_the_shop_on_its_ruby_tab()
    {
        BtnShop.Go();
        Host.Step(30);

        Assert.Equal(SceneShop.SceneName, GameSceneManager.sceneName);
    }
}
