using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Settings;

/// <summary>The settings screen entered on one of its tabs, with helpers to reach its pages' rows and options.</summary>
public abstract class SettingPagesTest : ShopTest
{
    protected static Node Screen => Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneSetting.SceneName, includeInactive: true)!;

    protected static Node Page(string path) => Screen.Find("tabs/" + path) ?? throw new InvalidOperationException("No page node " + path);

    protected static SettingItem Item(string row) => Page(row + "/settingItem").GetComponent<SettingItem>()!;

    /// <summary>Shows the settings screen and then the tab of <paramref name="page"/>.</summary>
    protected void Enter(string page)
    {
        GameSceneManager.GetInstance()!.Go(SceneSetting.SceneName);
        Host.Step(3);
        Click(Screen.Find("tabs/bar/tab_" + page)!);
    }

    /// <summary>A click on a row's option: "opt_off" (index 0) or "opt_on" (index 1).</summary>
    protected void Choose(string row, bool on) => Click(Page(row + "/settingItem/" + (on ? "opt_on" : "opt_off")));

    protected static bool Highlighted(string row, bool on) => Page(row + "/settingItem/" + (on ? "opt_on" : "opt_off") + "/on").ActiveSelf;

    protected void LeaveAndEnter(string page)
    {
        GameSceneManager.GetInstance()!.Go(SceneLobby.SceneName);
        Host.Step(2);
        Enter(page);
    }
}
