using Cardlume.Client.Tests.Lobby;
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Layout;

/// <summary>
/// A spin that takes the player up a level, at a machine opened from the lobby as a player opens it (the launcher
/// adds the machine's scene and dresses it with the casino bars): the level-up panel hangs over the machine, its
/// reels and its bars, and the top toast with the level's reward, both hung under its top bar (clear of the balance), where the player reads it.
/// </summary>
public sealed class LevelUpOverMachineLayoutTests : LobbyTest
{
    private readonly FakeSlotServer _server;

    public LevelUpOverMachineLayoutTests()
    {
        EnterLobby();
        SlotDeveloperMode.IsOn = true;
        _server = FakeSlotServer.Install();
        WebServerData.GetInstance().bonusData.Init(new() { [BonusData.LV] = 1 });
    }

    public override void Dispose()
    {
        SlotDeveloperMode.IsOn = false;
        WebServerData.GetInstance().bonusData.Clear();
        base.Dispose();
    }

    [Fact]
    public void The_level_up_panel_of_a_spin_hangs_above_the_reels_and_the_bars()
    {
        Assert.True(SceneLauncher.Open(SlotTestMachine.MachineId));
        Host.StepUntil(() => _server.Requests.Exists(r => r.data is ToS_SLOTMACHINE_INFO), 600);
        _server.Answer<ToS_SLOTMACHINE_INFO>(SlotReplies.Info(SlotTestRig.RulesJson, 1_000_000, "10|20|50|100"));
        Host.StepUntil(() => Scenes.GetSceneByName(SceneLauncher.SceneName) is null && SlotBottomUI.Instance is not null, 600);
        Host.StepSeconds(1);

        SlotBottomUI.Instance!.spinButtonController!.btn_regular_spin!.OnClick.Invoke();
        Host.Step();
        var spin = SlotReplies.Spin(SlotTestRig.Result([[0, 1, 2], [1, 2, 0], [2, 0, 1]]), 990_000);
        spin.C_BonusData = new() { [BonusData.LV] = 2 };
        spin.C_PopupList = [new P_Popup { type = Consts.POPUP_TOAST_TOP, title = "LEVEL_UP", text = "레벨 2! 20,000 코인" }];
        // The web layer applies a reply's data blocks before the request's own completion.
        WebServerData.GetInstance().Init(spin);
        _server.Answer<ToS_SLOTMACHINE_SPIN>(spin);
        Host.StepSeconds(PopToastLevelUp.SLIDE_SECONDS + 0.2);

        var toast = PopupManager.GetInstance()!.Get(PopToastLevelUp.TEMPLATE)!;
        Assert.True(toast.ActiveInHierarchy, "the level-up panel shows");
        Assert.Equal("2", toast.GetComponent<PopToastLevelUp>()!.tf_level!.Content);
        LayoutCheck.AssertReadableIn(toast.Name);
        var strip = PopupManager.GetInstance()!.Get(PopToast.TEMPLATE)!;
        Assert.True(strip.ActiveInHierarchy, "the level's reward shows in the top toast");
        LayoutCheck.AssertReadableIn(strip.Name);
        var bar = SlotTopUI.Instance!.Node.Rect.GetWorldRect();
        foreach (var shown in new[] { strip.Find("TC/go/bg")!, toast.Find("go")! })
        {
            var box = shown.Rect.GetWorldRect();
            Assert.True(box.YMax <= bar.Y + 1f, $"{shown.Name} of {shown.Parent!.Name} at {box} hangs over the machine's top bar at {bar}");
        }
    }
}
