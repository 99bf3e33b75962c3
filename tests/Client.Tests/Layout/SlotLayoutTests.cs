extern alias SlotThemes;

using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Themes = SlotThemes::Cardlume.Slots.SlotThemes;

namespace Cardlume.Client.Tests.Layout;

/// <summary>
/// Every machine read as the player reads it, dressed with the casino's bars as the launcher dresses it (the top
/// bar, the mission bar, the rewards bar) and with the developer CHEAT button of developer mode: at rest with its
/// buy panel, with the auto-spin menu open, at the purchase question, and with each screen of its free-spin popup.
/// </summary>
public sealed class SlotLayoutTests : IDisposable
{
    private const string Rules =
        """
        {"MaxBetLine":10,"buyFreeSpinsPriceRate100":20,"buyFreeSpinsVoucherPriceRate100":5,
         "slotState":{"nextSubGameKey":"base"},"payLines":[],
         "PayTable":{"Data":[],"WildData":{},"WildIdList":[]},
         "MaxSpinMultiple":0,"Revision":1,"prevWindow":null,"prevResult":null}
        """;

    private HeadlessHost? _host;

    public static TheoryData<string, string> Machines
    {
        get
        {
            var machines = new TheoryData<string, string>();
            foreach (var theme in Themes.All)
            {
                foreach (var id in theme.MachineIds)
                {
                    machines.Add(theme.Name, id);
                }
            }
            return machines;
        }
    }

    public void Dispose()
    {
        SlotDeveloperMode.IsOn = false;
        _host?.Dispose();
    }

    // The machine's scene opened as the launcher opens it, answered with its rules, dressed with the casino bars.
    private Node Open(string themeName, string id)
    {
        var theme = Themes.All.Single(t => t.Name == themeName);
        _host = HeadlessHost.Start();
        SlotDeveloperMode.IsOn = true;
        var server = FakeSlotServer.Install();
        ArtLibrary.Install();
        var registry = new ClientRegistry();
        new SlotEngineSubsystem().Register(registry);
        theme.Register(registry);
        SlotCasinoLayout.Register();
        Cardlume.Rewards.SlotOverlayBarsLayout.Register();
        SlotManager_Base.game_id = id;
        _host.LoadScene(theme.SceneName);
        _host.Step(2);
        server.Answer<ToS_SLOTMACHINE_INFO>(SlotReplies.Info(Rules, 1_000_000, "10|20|50"));
        _host.Step();
        var root = SlotManager_Base.Instance!.Node;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        SceneLauncherR.LagacyOff(root);
        foreach (var bar in new[] { SceneLauncherR.BarMission, SceneLauncherR.BarRewards })
        {
            SceneLauncherR.CreateUI(root, bar);
        }
        _host.StepSeconds(1);
        root.GetComponentInChildren<Cardlume.Rewards.UIInGameRewards>(includeInactive: true)?.Display();
        _host.Step();
        return root;
    }

    // The things of a machine's screen that stand one over the other by design.
    private static readonly LayoutCheck.Allowance[] Machine =
    [
        new("SlotBottomUI/", "SlotBottomUI_FreeSpin/", "a machine with a free-spin bar raises the bar in use over the other, which is hidden under it"),
        new("MultiNum_front", "MultiNum_back", "a multiplier's figure is drawn twice, the back copy its shadow"),
        new("textTotalMoney/tf2", "textTotalMoney/tf1", "a free-spin total is drawn twice, the back copy its shadow"),
        new("pop_paylineBrisquet/", "pop_buyFeature/", "the pay lines shown at rest close at a press of the buy button, before its question opens"),
    ];

    [Theory]
    [MemberData(nameof(Machines))]
    public void Every_text_of_the_bars_can_be_read_at_rest_and_with_the_auto_spin_menu_open(string themeName, string id)
    {
        var root = Open(themeName, id);
        foreach (var part in Bars)
        {
            LayoutCheck.AssertReadableIn(part, Machine);
        }

        var menu = root.GetComponentInChildren<AutoSpinUI>(includeInactive: true)!.Node;
        menu.SetActive(true);
        _host!.Step();
        foreach (var part in Bars)
        {
            LayoutCheck.AssertReadableIn(part, Machine);
        }
    }

    // The bars the player reads and presses around the reels: the bottom bar and the casino's side bars.
    private static readonly string[] Bars = ["SlotBottomUI", "UIInGame_Mission", "UIInGame_Rewards"];

    /// <summary>The auto-spin menu keeps clear of the mission and rewards bars and of the CHEAT button, so each of its buttons is pressed where it is drawn.</summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void The_auto_spin_menu_stands_clear_of_the_bars_and_the_cheat_button(string themeName, string id)
    {
        var root = Open(themeName, id);
        var menu = root.GetComponentInChildren<AutoSpinUI>(includeInactive: true)!.Node;
        menu.SetActive(true);
        _host!.Step();

        var shown = menu.Rect.GetWorldRect();
        foreach (var other in new[] { "UIInGame_Mission/siedUI", "SlotBottomUI/btn_cheat" })
        {
            var node = Scenes.FindNode(other, includeInactive: false) ?? FindUnder(root, other);
            Assert.NotNull(node);
            Assert.False(shown.Overlaps(node!.Rect.GetWorldRect()), $"the auto-spin menu at {shown} lies under {other} at {node.Rect.GetWorldRect()}");
        }
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void Every_text_of_the_free_spin_popups_and_the_purchase_question_can_be_read(string themeName, string id)
    {
        var root = Open(themeName, id);
        if (root.GetComponentInChildren<PopBuyFeature>(includeInactive: true) is { } buy && buy.Node.ActiveInHierarchy)
        {
            LayoutCheck.AssertReadableIn("info", Machine);
            buy.OpenPurchase();
            _host!.StepSeconds(0.5);
            LayoutCheck.AssertReadableIn("purchase", Machine);
            buy.Node.Find("purchase")?.SetActive(false);
        }
        foreach (var popup in root.GetComponentsInChildren<PopFreeSpin_Screens>(includeInactive: true))
        {
            popup.Node.SetActive(true);
            popup.InitStartFreeSpinPop(20, null);
            _host!.StepSeconds(0.5);
            LayoutCheck.AssertReadableIn(popup.Node.Name, Machine);
            popup.InitEndFreeSpinPop(12_345_678, "", null);
            _host.StepSeconds(4);
            LayoutCheck.AssertReadableIn(popup.Node.Name, Machine);
            popup.InitExtraFreeSpinPop(5);
            _host.StepSeconds(0.5);
            LayoutCheck.AssertReadableIn(popup.Node.Name, Machine);
            popup.Node.SetActive(false);
        }
    }

    /// <summary>
    /// A mission's toast, beside the mission bar with its claim button when the mission is complete, stays clear of
    /// the machine's name plate: the player reads which machine this is while the toast waits for its claim.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void The_mission_toast_stays_clear_of_the_machines_name_plate(string themeName, string id)
    {
        var root = Open(themeName, id);
        var toast = root.GetComponentInChildren<Cardlume.Rewards.ViewInGameMissionToast>(includeInactive: true)!;
        var bar = root.GetComponentInChildren<Cardlume.Rewards.UIInGameMission>(includeInactive: true)!;
        var title = Themes.All.Single(t => t.Name == themeName).Title;
        var plates = root.GetComponentsInChildren<Text>(includeInactive: false)
            .Where(t => t.IsActiveAndEnabled && t.PlainText == title && t.Node.Parent?.GetComponent<Image>() is not null)
            .Select(t => t.Node.Parent!).ToList();
        Assert.NotEmpty(plates);
        toast.Display();
        toast.UIOn();
        foreach (bool open in new[] { true, false })
        {
            if (open)
            {
                bar.Open();
            }
            else
            {
                bar.Close();
            }
            _host!.StepSeconds(1);

            var shown = toast.Node.Find("go/bg")!.Rect.GetWorldRect();
            Assert.True(shown.XMax <= CanvasSystem.FrameSize.X, $"the mission toast at {shown} runs off the screen");
            foreach (var plate in plates)
            {
                var at = plate.Rect.GetWorldRect();
                Assert.False(shown.Overlaps(at), $"the mission toast at {shown} lies over the name plate {plate.Name} at {at} (bar open: {open})");
            }
            LayoutCheck.AssertReadableIn("toast", Machine);
        }
    }

    private static Node? FindUnder(Node root, string path)
    {
        var name = path[..path.IndexOf('/', StringComparison.Ordinal)];
        foreach (var node in root.GetComponentsInChildren<Canvas>(includeInactive: true))
        {
            if (node.Node.Name == name)
            {
                return node.Node.Find(path[(name.Length + 1)..]);
            }
        }
        return null;
    }
}
