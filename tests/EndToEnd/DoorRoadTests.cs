using Cardlume.CardLobby;
using Cardlume.CardLobby.Events;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Platform;
using Cardlume.Rewards;
using Cardlume.CardLobbyServices;
using Cardlume.SlotEngine;

namespace Cardlume.EndToEnd;

/// <summary>
/// The doors of screens that had none a player could press, each pressed where it is drawn in the running client:
/// the lobby's free-coin ad station and option button (its menu's settings button opens the settings), the card
/// lobby's chip and coin safes and its shop button (the shop on its ruby tab), and the rewards panel a slot machine
/// carries under its mission bar, which opens the reward events.
/// </summary>
public sealed class DoorRoadTests : IDisposable
{
    private const string Lobby = SceneLobbyLayout.RootName + "/" + SceneLobby.SceneName + "/CC/";
    private const string CardLobby = SceneLobbyLayout.RootName + "/" + SceneCardLobby.SceneName + "/";

    private readonly Road _road = new();
    private Player _tap = null!;

    private void SignIn()
    {
        _road.SignIn();
        _tap = new Player(_road);
    }

    [Fact]
    public void The_lobby_ad_station_in_the_top_bar_opens_the_free_coin_station()
    {
        SignIn();

        _tap.PressNode(Lobby + "TopUI/btn_adStation");

        _tap.WaitFor(() => Player.Shows(PopAdFreeStation.TEMPLATE), "the free-coin ad station");
    }

    [Fact]
    public void The_lobby_option_button_opens_its_menu_whose_settings_button_opens_the_settings()
    {
        SignIn();

        _tap.PressNode(Lobby + "TopUI/btn_option");
        _tap.WaitFor(() => Player.Shows(BtnOption.TemplateOf(BtnOption.UIType.LOBBY)), "the lobby's option menu");
        _road.Host.Step(2);
        var menu = PopupManager.GetInstance()!.Get(BtnOption.TemplateOf(BtnOption.UIType.LOBBY))!;
        _tap.Press(menu.Find("panel/UIOptionMenu/icons/btn_setting")!);

        _tap.WaitFor(() => Player.Shows(PopSetting.TEMPLATE), "the settings popup");
        Assert.False(menu.ActiveSelf, "the menu closed behind the settings");
    }

    [Theory]
    [InlineData(SceneCardLobby.SafeChipButton, PopSafebox.E_TYPE.Chip, "safe_chip")]
    [InlineData(SceneCardLobby.SafeCoinButton, PopSafebox.E_TYPE.Coin, "safe_coin")]
    public void A_card_lobby_safe_button_opens_the_safe_on_its_side(string button, PopSafebox.E_TYPE side, string title)
    {
        OpenCardLobby();

        _tap.PressNode(CardLobby + button);

        _tap.WaitFor(() => Player.Shows(PopSafebox.TEMPLATE), "the safe");
        var safe = PopupManager.GetInstance()!.Get(PopSafebox.TEMPLATE)!.GetComponent<PopSafebox>()!;
        Assert.Equal(side, safe.currType);
        Assert.Equal(LocalizingManager.GetStr(title), safe.tf_title!.Content);
    }

    [Fact]
    public void The_card_lobby_shop_button_goes_to_the_shop_on_its_ruby_tab()
    {
        OpenCardLobby();

        _tap.PressNode(CardLobby + CardLobbyBadgeButtonsLayout.Name + "/btn_shop");

        _tap.WaitForScreen(SceneShop.SceneName);
        _road.Host.Step(2);
        var ruby = Player.NodeAt(SceneLobbyLayout.RootName + "/" + SceneShop.SceneName + "/tabbuttons/tab" + ((int)ShopTap.RUY + 1));
        Assert.True(ruby.ActiveInHierarchy, "the stand-in sells rubies");
        Assert.True(ruby.GetComponent<Toggle>()!.IsOn, "the ruby tab is selected");
    }

    [Fact]
    public void A_slot_machine_carries_the_rewards_panel_under_its_mission_bar_and_the_panel_opens_the_reward_events()
    {
        SignIn();
        new SlotDriver(_road).OpenFromTheLobby("alvenor", "Alvenor");

        var panel = Scenes.FindFirst<UIInGameRewards>();
        Assert.True(panel is { Node.ActiveInHierarchy: true }, "the machine shows the rewards panel");
        var mission = Scenes.FindFirst<UIInGameMission>()!.Node.Rect.GetWorldRect();
        var rewards = panel!.Node.Rect.GetWorldRect();
        Assert.False(rewards.Overlaps(mission), "the panel clears the mission bar");
        Assert.True(rewards.YMax <= mission.Y, "the panel hangs under the mission bar");
        _tap.Press(panel.Node.Find("Button")!);

        _tap.WaitFor(() => Player.Shows(PopReward.TEMPLATE), "the reward events");
        // Drawn over the machine: over the panel that opened it, whose bar lies over the reels.
        var popup = PopupManager.GetInstance()!.Get(PopReward.TEMPLATE)!.GetComponent<Canvas>()!;
        Assert.True(popup.RenderOrder > panel.Node.GetComponentInParent<Canvas>()!.RenderOrder, "the reward events lie over the machine's bars");
    }

    public void Dispose() => _road.Dispose();

    // Through the lobby's door to the card games.
    private void OpenCardLobby()
    {
        SignIn();
        _tap.PressNode(Lobby + "SideUI/" + BtnLobbyCards.ButtonName);
        _tap.WaitForScreen(SceneCardLobby.SceneName);
        _road.Host.Step(3);
    }
}
