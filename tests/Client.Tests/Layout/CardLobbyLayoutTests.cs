using Cardlume.CardLobby;
using Cardlume.Client.Tests.CardLobbyServices;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;

namespace Cardlume.Client.Tests.Layout;

/// <summary>
/// The card lobby read as the player reads it, and each page the player reaches from it by pressing what it
/// shows: the shop, the bag, the piggy bank, the profile, the friends, the settings, the mini-game, the jackpot
/// history, both safes and the events.
/// </summary>
public sealed class CardLobbyLayoutTests : ShopTest
{
    private const string CardLobby = SceneLobbyLayout.RootName + "/" + SceneCardLobby.SceneName;

    public CardLobbyLayoutTests()
    {
        ShopStore.recommendation = new() { ["r"] = Product("루비 10개", "RUBY:10", 1) };
        ShopStore.ruby = new() { ["u"] = Product("루비 100개", "COIN:100000", 1) };
        GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName);
        Host.StepSeconds(1);
    }

    [Fact]
    public void Every_text_of_the_card_lobby_can_be_read()
    {
        Assert.True(Scenes.FindNode(CardLobby, includeInactive: true)!.ActiveInHierarchy);

        LayoutCheck.AssertReadable();
    }

    [Theory]
    [InlineData("btn_shop")]
    [InlineData("top/btn_bag")]
    [InlineData("top/btn_piggy")]
    [InlineData("top/btn_profile")]
    [InlineData("btn_friend")]
    [InlineData("btn_setting")]
    [InlineData("btn_minigame")]
    [InlineData("btn_jackpot")]
    [InlineData("btn_safeChip")]
    [InlineData("btn_safeCoin")]
    [InlineData("btn_event")]
    public void Every_text_of_a_page_the_card_lobby_opens_can_be_read(string button)
    {
        var press = Scenes.FindNode(CardLobby + "/" + button, includeInactive: true)
            ?? Scenes.FindAll<Button>().Select(static b => b.Node).FirstOrDefault(n => n.Name == button.Split('/')[^1] && n.ActiveInHierarchy);
        Assert.NotNull(press);
        Assert.True(press.ActiveInHierarchy, button + " is shown");
        Click(press);
        Host.StepSeconds(2);

        var faults = LayoutCheck.Faults();
        Assert.True(faults.Count == 0, button + ":\n" + string.Join("\n", faults));
    }

    /// <summary>A tab row shows one label a tab, of its state: the lit label on the chosen tab, the plain one on the others.</summary>
    [Theory]
    [InlineData("btn_shop", "Lobby/SceneShop/tabbuttons", "Label")]
    [InlineData("top/btn_bag", "pop_cardBag(Clone)/bag/tab", "text")]
    public void Each_tab_shows_the_label_of_its_state_alone(string button, string row, string label)
    {
        Click(Scenes.FindNode(CardLobby + "/" + button, includeInactive: true)
            ?? Scenes.FindAll<Button>().Select(static b => b.Node).First(n => n.Name == button && n.ActiveInHierarchy));
        Host.StepSeconds(2);

        var tabs = Scenes.FindAll<Toggle>().Where(t => t.Node.ActiveInHierarchy && t.Node.Parent is { } p
            && (p.Name == row.Split('/')[^1])).ToList();
        Assert.NotEmpty(tabs);
        Assert.Single(tabs, static t => t.IsOn);
        foreach (var tab in tabs)
        {
            var on = tab.Node.Find("on/" + label)!.GetComponent<Text>()!;
            var off = tab.Node.Find("off/" + label)!.GetComponent<Text>()!;
            Assert.Equal((tab.IsOn, !tab.IsOn), (on.IsActiveAndEnabled, off.IsActiveAndEnabled));
        }
    }
}
