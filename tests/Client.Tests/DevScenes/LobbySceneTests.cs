/*
 * Presses the goods buttons of the channel list scene and reads the chips and rubies they write
 * into the shared player data. The constructor loads the scene, and the tests call OnButton with a
 * button's number.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The channel list scene's goods buttons: fixed chips and rubies written straight into the store.</summary>
public sealed class LobbySceneTests : LobbyTest
{
    private readonly TestLobby _scene;

    public LobbySceneTests()
    {
        SlotDeveloperMode.IsOn = true;
        Host.LoadScene(TestLobby.SceneName);
        Host.Step(2);
        _scene = Scenes.FindFirst<TestLobby>()!;
    }

    private static PlayerData Player => WebServerData.GetInstance().playerData;

    [Theory]
    [InlineData(1, 0L)]
    [InlineData(4, 3_000_000_000L)]
    [InlineData(7, 9_999_999_999_999_999L)]
    public void A_goods_button_writes_its_chips_and_its_number_of_rubies(int button, long chips)
    {
        _scene.OnButton(button);
        // The ruby amount equals the button's number, so button 4 gives 4 rubies beside its
        // 3,000,000,000 chips.
        Assert.Equal((chips, (long)button), (Player.chip, Player.ruby));
    }

    [Fact]
    public void The_eighth_button_starts_a_poor_player_at_a_thousand_and_adds_a_tenth_each_press_without_announcing_it()
    {
        int changes = 0;
        Player.OnChangeData += () => changes++;
        Player.OnChangeCredit += () => changes++;
        // Button 1 sets the chips to 0, which makes the player poor. The eighth button then starts
        // from 1,000 and adds a tenth, giving 1,100, and the next press adds 110 for 1,210.
        _scene.OnButton(1);
        _scene.OnButton(8);
        Assert.Equal(1_100, Player.chip);
        _scene.OnButton(8);
        Assert.Equal(1_210, Player.chip);
        // Neither event may fire, for button 1 as well as for button 8, since both handlers were
        // attached before the first press.
        Assert.Equal(0, changes);
        Assert.NotNull(_scene.ui_channel);
    }
}
