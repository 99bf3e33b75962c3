/*
 * Walks one visit to a Blackjack table from the lobby tab to the table and back, using only
 * pointer taps and the Escape key. The menu is opened twice: the first time the back key must
 * close it without leaving the table, and the second time its leave button must bring the lobby
 * scene back. Find, Tap and PressBack share the road and the scripted input, which the test
 * installs before its first tap.
 */
using Cardlume.Blackjack;
using Cardlume.Engine;
using Cardlume.Lobby;
using Quenzor.Protocol;

namespace Cardlume.EndToEnd;

/// <summary>
/// Leaving a Blackjack table as a player does, with the pointer and the back key: play now from the lobby's
/// Blackjack tab, the table menu opened and closed by the back key, then opened again and left by its leave button.
/// </summary>
public sealed class BlackjackLeaveRoadTests : IDisposable
{
    private const string Lobby = SceneLobbyLayout.RootName + "/" + SceneLobby.SceneName + "/";
    private const string Menu = BJ_GameManager.SceneName + "/BJ_PopupLayer/" + BJ_PopMenu.NAME;

    private readonly Road _road = new();
    private ScriptedInput _input = null!;

    /// <summary>
    /// Inactive nodes are included so the menu can be looked up before it is opened; a wrong path
    /// throws with its name.
    /// </summary>
    private static Node Find(string path) => Scenes.FindNode(path, includeInactive: true) ?? throw new InvalidOperationException("No " + path);

    private void Tap(Node node) => _road.Tap(_input, node);

    private void PressBack()
    {
        _input.Tap(Key.Escape);
        _road.Host.Step(2);
    }

    [Fact]
    public void The_table_menu_closes_on_the_back_key_and_its_leave_button_takes_the_player_back_to_the_lobby()
    {
        _road.SignIn();
        _input = ScriptedInput.Install();
        Tap(Find(Lobby + "CC/SideUI/tabs/tab_blackjack"));
        var channels = Find(Lobby + "CC/panelBlackjack/list").GetComponent<UIChannelListTable>()!;
        var channel = channels.list_channel.Select(node => node.GetComponent<BtnChannelBlackjack>()!).First(b => b.str_channel == "BJ_01");
        Tap(channel.btn_playnow!.Node);
        // The scene name alone is not enough: the menu is used only once a status other than None
        // has been set.
        _road.StepUntil(() => Scenes.ActiveScene.Name == BJ_GameManager.SceneName
            && BJ_GameData.GetInstance().CurrentStatusType != BJStatusType.None, "the table's first status");

        var menu = Find(Menu).GetComponent<BJ_PopMenu>()!;
        var button = Find(BJ_GameManager.SceneName + "/BJ_GameUI/top/BtnMenu");
        Tap(button);
        _road.Host.StepSeconds(0.5);
        Assert.True(menu.Node.ActiveSelf);
        var leave = menu.btn_exit!;
        // The leave button must show its on side, which is the node tapped later to leave.
        Assert.Equal((true, false), (leave.btn_on!.ActiveInHierarchy, leave.btn_off!.ActiveSelf));

        PressBack();
        _road.Host.StepSeconds(0.5);
        Assert.False(menu.Node.ActiveSelf);

        Tap(button);
        _road.Host.StepSeconds(0.5);
        Tap(leave.btn_on);
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName, "the lobby again");
        Assert.Empty(_road.Host.Errors);
    }

    public void Dispose() => _road.Dispose();
}
