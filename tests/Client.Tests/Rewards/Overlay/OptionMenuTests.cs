/*
 * Presses option buttons in a small scene that holds only a popup manager and checks the popup and
 * menu that come up. The constructor registers the client and loads that scene, Button builds the
 * button for a screen type or card table, and Open presses it and returns the menu inside the
 * popup named by the button's template. The tests then look at the menu's pictures and buttons, or
 * count its static events. The game type in GameServerData matters as well, because the menu reads
 * the table's name from it.
 */
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Rewards;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Rewards.Overlay;

/// <summary>The option button of each screen type and the menu its popup holds.</summary>
public sealed class OptionMenuTests : HostTest
{
    public OptionMenuTests()
    {
        TestClient.Register();
        // The scene's root carries the PopupManager that the button's press and the tests' lookups
        // go through, so it must be loaded before a button is pressed.
        Scenes.Register("OptionScene", _ => new Node("Root").AddComponent<PopupManager>());
        Host.LoadScene("OptionScene");
    }

    // A screen type's option button, or a card table's (by its game) as the table's dressing places it.
    private static Node Button(BtnOption.UIType type, GameType? table = null) =>
        (table is { } game ? TableOverlayLayout.OptionButton(CardTables.Get(game)!.Overlay!) : TableOverlayLayout.OptionButton(type)).Build();

    /// <summary>
    /// Goes the player's way, from button to popup to menu. It needs a type that has a popup: with
    /// an empty template there is nothing to look up, so the unknown types are tested without it.
    /// </summary>
    private UIOptionMenu Open(BtnOption.UIType type, GameType? table = null)
    {
        var button = Button(type, table);
        Host.Step();
        button.GetComponent<Button>()!.Press();
        Host.Step();
        var popup = PopupManager.GetInstance()!.Get(button.GetComponent<BtnOption>()!.Template)!;
        Assert.True(popup.ActiveInHierarchy);
        return popup.GetComponentInChildren<UIOptionMenu>()!;
    }

    [Theory]
    [InlineData(BtnOption.UIType.LOBBY, null, "pop_optionLobby")]
    [InlineData(BtnOption.UIType.TABLE, GameType.Baccarat, "pop_optionBaccarat")]
    [InlineData(BtnOption.UIType.TABLE, GameType.BlackJack, "pop_optionBlackjack")]
    [InlineData(BtnOption.UIType.SLOT, null, "pop_optionSlot")]
    [InlineData(BtnOption.UIType.REPLAY, null, "pop_optionReplay")]
    [InlineData(BtnOption.UIType.REPLAY_SLOT, null, "pop_optionReplaySlot")]
    [InlineData(BtnOption.UIType.TABLE, null, "")]
    [InlineData((BtnOption.UIType)9, null, "")]
    public void Each_screen_type_opens_its_own_option_popup_and_an_unknown_one_none(BtnOption.UIType type, GameType? table, string template)
    {
        var button = Button(type, table);
        Assert.Equal(template, button.GetComponent<BtnOption>()!.Template);
        Host.Step();
        var popups = PopupManager.GetInstance()!;
        // Counts live, active popups so that the check is on the difference the press makes: 1 for
        // a known template, 0 for an empty one, whatever was open before.
        int before = popups.list.Count(node => node.IsLive() && node.ActiveSelf);

        button.GetComponent<Button>()!.Press();
        Host.Step();
        Assert.Equal(template.Length > 0 ? 1 : 0, popups.list.Count(node => node.IsLive() && node.ActiveSelf) - before);
        if (template.Length > 0)
        {
            Assert.NotNull(popups.Get(template)!.GetComponentInChildren<UIOptionMenu>());
        }
    }

    [Theory]
    [InlineData(BtnOption.UIType.LOBBY, GameType.Poker7, null)]
    [InlineData(BtnOption.UIType.TABLE, GameType.BlackJack, "블랙잭")]
    [InlineData(BtnOption.UIType.TABLE, GameType.Baccarat, "바카라")]
    [InlineData(BtnOption.UIType.REPLAY, GameType.Poker7, "7포커")]
    [InlineData(BtnOption.UIType.REPLAY, GameType.Baduki, "바둑이")]
    [InlineData(BtnOption.UIType.REPLAY, GameType.Holdem, "홀덤")]
    [InlineData(BtnOption.UIType.SLOT, GameType.Slot, "슬롯")]
    public void The_menu_names_the_table_it_is_opened_at_and_the_lobby_names_none(BtnOption.UIType type, GameType lastGame, string? name)
    {
        // The lobby keeps the game of the last table played; its menu is no table's.
        GameServerData.GetInstance().game_type = lastGame;
        // Only TABLE takes its button from a card table's definition; the other types are built
        // from the type alone, and the name then depends on the game type set above.
        var menu = Open(type, type == BtnOption.UIType.TABLE ? lastGame : null);

        var pictures = menu.Node.Parent!.Find("ViewOptionGameType")!;
        var shown = Enumerable.Range(0, pictures.ChildCount).Select(pictures.GetChild).Where(child => child.ActiveSelf).ToList();
        // SingleOrDefault gives null when no picture is active, which is what the lobby row
        // expects, and throws if two names show at once.
        Assert.Equal(name, shown.SingleOrDefault()?.GetComponent<Text>()?.Content);
    }

    [Fact]
    public void A_reserved_leave_offers_cancel_leave_in_place_of_the_lobby_and_its_press_is_announced()
    {
        var menu = Open(BtnOption.UIType.TABLE, GameType.BlackJack);
        Assert.True(menu.btn_lobby!.Node.ActiveSelf);
        Assert.False(menu.btn_cancelExit!.Node.ActiveSelf);

        int cancels = 0;
        UIOptionMenu.OnCancelExit += () => cancels++;
        // Set while the menu is open, so this also shows that an open menu swaps its two buttons
        // at once, without being reopened.
        UIOptionMenu.SetIsExitReserved(true);
        Assert.False(menu.btn_lobby.Node.ActiveSelf);
        Assert.True(menu.btn_cancelExit.Node.ActiveSelf);
        menu.btn_cancelExit.Press();
        Assert.Equal(1, cancels);
    }

    [Fact]
    public void The_music_switch_turns_the_music_off_and_on_again()
    {
        var menu = Open(BtnOption.UIType.SLOT);
        var sound = SoundManager.GetInstance();
        // The switch is checked against the state found here, so the test holds whether the music
        // starts on or off.
        bool before = sound.isEnableBGM;

        menu.btn_bgm!.GetComponent<Button>()!.Press();
        Assert.Equal(!before, sound.isEnableBGM);
        menu.btn_bgm.GetComponent<Button>()!.Press();
        Assert.Equal(before, sound.isEnableBGM);
    }

    [Fact]
    public void Without_a_support_address_the_support_button_does_nothing()
    {
        WebServerData.GetInstance().authData.supportUrl = "";
        var menu = Open(BtnOption.UIType.LOBBY);
        int closes = 0;
        // The quick-close event is the sign watched for: a press that did its work would close the
        // menu, so a count of 0 means the press stopped early.
        UIOptionMenu.OnQuickClose += () => closes++;

        menu.btn_support!.Press();
        Assert.Equal(0, closes);
    }
}
