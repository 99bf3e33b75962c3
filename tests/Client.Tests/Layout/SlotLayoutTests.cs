extern alias SlotThemes;

using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using GlimmerdeepSpin = SlotThemes::Cardlume.Slots.Glimmerdeep.SubGameStateManager_Glimmerdeep.ETYPE_SPIN;
using Themes = SlotThemes::Cardlume.Slots.SlotThemes;

namespace Cardlume.Client.Tests.Layout;

/// <summary>
/// Every machine read as the player reads it, dressed with the casino's bars as the launcher dresses it (the top
/// bar, the mission bar, the rewards bar) and with the developer CHEAT button of developer mode: at rest with its
/// buy panel, with the auto-spin menu open, at the purchase question, and with each screen of its free-spin popup.
/// </summary>
public sealed partial class SlotLayoutTests : IDisposable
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
        foreach (var bar in new[] { SceneLauncherR.GetTopUIName(), SceneLauncherR.BarMission, SceneLauncherR.BarBackground, SceneLauncherR.BarRewards })
        {
            SceneLauncherR.CreateUI(root, bar);
        }
        SlotUIClassification.Init(root);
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

    /// <summary>
    /// The top bar's jackpot panel of the machines that list their jackpots there holds a row for each of them; slid
    /// out, every row reads whole under the bar and its coloured rule (the bar shown or slid away); tucked away, every
    /// row lies wholly behind the bar, none cut in half under its edge.
    /// </summary>
    [Theory]
    [InlineData("Kyrelle", "kyrelle")]
    [InlineData("Ironmere", "ironmere")]
    public void The_top_bar_jackpot_panel_shows_every_jackpot_whole_and_tucks_it_away_behind_the_bar(string themeName, string id)
    {
        var root = Open(themeName, id);
        var panel = root.GetComponentInChildren<SlotTopUIR_Jackpot>(includeInactive: true)!;
        var jackpots = SlotRuleManager.Instance!.list_base_jackpot;
        panel.Display();
        _host!.Step();
        var rows = panel.list_jackpot_item.Where(static row => row.Node.ActiveInHierarchy).ToList();
        Assert.Equal(jackpots, rows.Select(static row => row.data));

        var bar = Part(root, "UIInGame_SlotTopUI/SlideUI/bg");
        var rule = Part(root, "UIInGame_SlotBg");
        foreach (var mode in new[] { SlotTopUIState.Show, SlotTopUIState.Hide })
        {
            panel.OnChangeUI(mode);
            panel.OnClickOpen();
            _host.StepSeconds(1);
            foreach (var row in rows)
            {
                var at = row.Node.Rect.GetWorldRect();
                foreach (var over in new[] { bar, rule })
                {
                    Assert.False(at.Overlaps(over.Rect.GetWorldRect()), $"open ({mode}), the row {row.Node.Name} at {at} lies under {over.Name} at {over.Rect.GetWorldRect()}");
                }
            }
            LayoutCheck.AssertReadableIn("Jackpot_open", [.. Machine, OverTheSign]);
            panel.OnClickClose();
            _host.StepSeconds(1);
        }

        panel.OnChangeUI(SlotTopUIState.Show);
        _host.StepSeconds(1);
        var behind = bar.Rect.GetWorldRect();
        foreach (var row in rows)
        {
            var at = row.Node.Rect.GetWorldRect();
            Assert.True(at.Y >= behind.Y && at.YMax <= behind.YMax, $"tucked away, the row {row.Node.Name} at {at} is not wholly behind the bar at {behind}");
        }
    }

    /// <summary>
    /// The machines that list their jackpots in the top bar's panel lose their own frame counters at launch (each
    /// reel set's, base and free spins), so each jackpot is shown once, in the panel's rows.
    /// </summary>
    [Theory]
    [InlineData("Ironmere", "ironmere", 1)]
    [InlineData("Kyrelle", "kyrelle", 2)]
    public void The_machines_with_top_bar_jackpots_hide_their_frame_counters(string themeName, string id, int stacks)
    {
        var root = Open(themeName, id);
        var machine = root.Find("machine")!;
        var counters = machine.GetComponentsInChildren<Canvas>(includeInactive: true)
            .Where(static canvas => canvas.Node.Name == "Frame")
            .Select(static canvas => canvas.Node.Find("Jackpot"))
            .OfType<Node>()
            .ToList();
        Assert.Equal(stacks, counters.Count);
        Assert.All(counters, counter => Assert.False(counter.ActiveSelf, $"{counter.GetPath()} is still shown beside the top bar's panel"));

        var panel = root.GetComponentInChildren<SlotTopUIR_Jackpot>(includeInactive: true)!;
        panel.Display();
        _host!.Step();
        Assert.Equal(SlotRuleManager.Instance!.list_base_jackpot, panel.list_jackpot_item.Where(static row => row.Node.ActiveInHierarchy).Select(static row => row.data));
    }

    private static readonly LayoutCheck.Allowance OverTheSign =
        new("UIInGame_SlotTopUI/Jackpot/", "cabinet/sign", "the top bar's jackpot panel slides out over the machine's name plate for two seconds when a value changes, and back under the bar");

    /// <summary>
    /// At rest no casino bar (the top bar with its jackpot panel, the mission and rewards bars, the bottom bar) is drawn
    /// over a text of the machine itself: its name plate, its counters and boxes beside the reels read whole.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void No_bar_covers_a_text_of_the_machine_at_rest(string themeName, string id)
    {
        Open(themeName, id);
        var faults = LayoutCheck.Faults([.. Machine, OverTheSign]).FindAll(static fault =>
        {
            int at = fault.IndexOf(" covers text ", StringComparison.Ordinal);
            return fault[..at].Contains("/Slot_UI/", StringComparison.Ordinal) && fault[at..].Contains("/machine/", StringComparison.Ordinal);
        });
        Assert.True(faults.Count == 0, "Texts of " + themeName + " under a bar:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// In free spins, with the bottom bar's free-spin count shown under the reels, no bar covers a text of the machine
    /// either: a counter the machine keeps beside its reels (Esparon's ways) reads whole beside the spins counted.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void No_bar_covers_a_text_of_the_machine_in_free_spins(string themeName, string id)
    {
        Open(themeName, id);
        var manager = SlotManager_Base.Instance!;
        if (manager.reel_machine_freeSpin is null)
        {
            return;
        }
        var spins = SlotSpinStateManager.instance!;
        spins.FreeSpinFlag = true;
        spins.TotalFreeSpinCount = 7;
        spins.FreeSpinLeftCount = 7;
        manager.ChangeFreeSpin();
        SlotPopupManager.Instance!.Get(PopBuyFeature.PopupName)?.SetActive(false);
        _host!.StepSeconds(1);
        var faults = LayoutCheck.Faults([.. Machine, OverTheSign]).FindAll(static fault =>
        {
            int at = fault.IndexOf(" covers text ", StringComparison.Ordinal);
            return fault[..at].Contains("/Slot_UI/", StringComparison.Ordinal) && fault[at..].Contains("/machine/", StringComparison.Ordinal);
        });
        Assert.True(faults.Count == 0, "Texts of " + themeName + " in free spins under a bar:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// What a machine stands beside its reels (Ironmere's jackpot counters, Halcyra's and Jessamund's round-win
    /// boxes, Jessamund's total multiplier of the free spins) lies clear of the casino's bars and what they raise: the
    /// top and bottom bars, the bottom bar's bet progress bar and free-spin count, the mission and rewards panels at the
    /// right edge with the mission toast under them, the buy panel and the CHEAT button, so none of it is hidden.
    /// </summary>
    [Theory]
    [InlineData("Ironmere", "ironmere", "Frame/Jackpot")]
    [InlineData("Halcyra", "halcyra", "ReelMachine_Base/Halcyra_RoundWinBox")]
    [InlineData("Halcyra", "halcyra", "ReelMachine_FreeSpin/Halcyra_RoundWinBox")]
    [InlineData("Jessamund", "jessamund", "ReelMachine_Base/Jessamund_RoundWinBox")]
    [InlineData("Jessamund", "jessamund", "ReelMachine_FreeSpin/Jessamund_RoundWinBox")]
    [InlineData("Jessamund", "jessamund", "ReelMachine_FreeSpin/JessamundTotalMultiplier")]
    public void The_boxes_beside_the_reels_stand_clear_of_the_casino_bars(string themeName, string id, string box)
    {
        var root = Open(themeName, id);
        var machine = SlotManager_Base.Instance!.Node.Parent!.Find("machine")!;
        var part = machine.Find(box);
        Assert.NotNull(part);
        Canvas.ForceUpdateCanvases();
        var shown = part!.Rect.GetWorldRect();
        var toast = root.GetComponentInChildren<Cardlume.Rewards.ViewInGameMissionToast>(includeInactive: true)!;
        toast.Display();
        toast.UIOn();
        _host!.StepSeconds(1);

        // A box of the base set shows only outside free spins, where the buy panel stands; a box of the free-spin set
        // only in free spins, where the buy panel is hidden (the free-spin box stands in its place) and the bottom bar
        // raises the free spins' count; a part of both sets meets both.
        bool free = !box.StartsWith("ReelMachine_Base/", StringComparison.Ordinal);
        bool paid = !box.StartsWith("ReelMachine_FreeSpin/", StringComparison.Ordinal);
        var others = new[] { "UIInGame_SlotTopUI/SlideUI/bg", "UIInGame_Mission/siedUI", "UIInGame_Rewards/UIInGameRewards", "SlotBottomUI/bg",
            "SlotBottomUI/bet_progress", "SlotBottomUI/btn_cheat" }
            .Concat(free ? ["SlotBottomUI/info_freeSpin"] : Array.Empty<string>())
            .Select(bar => (bar, Part(root, bar)))
            .Append(("the mission toast", toast.Node.Find("go/bg")!))
            .Concat(root.GetComponentsInChildren<PopBuyFeature>(includeInactive: true).Where(_ => paid).Select(static buy => ("the buy panel", buy.Node.Find("info")!)));
        foreach (var (name, node) in others)
        {
            Assert.False(shown.Overlaps(node.Rect.GetWorldRect()), $"{box} at {shown} lies under {name} at {node.Rect.GetWorldRect()}");
        }
    }

    /// <summary>
    /// The buy panel docked beside the cabinet's left stands wholly on the screen and clear of the casino's bars and
    /// the CHEAT button, so its price reads whole and its button is pressed where it is drawn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void The_buy_panel_stands_on_the_screen_clear_of_the_casino_bars(string themeName, string id)
    {
        var root = Open(themeName, id);
        var buy = root.GetComponentsInChildren<PopBuyFeature>(includeInactive: true).FirstOrDefault();
        if (buy is null)
        {
            return;
        }
        Canvas.ForceUpdateCanvases();
        var shown = buy.Node.Find("info")!.Rect.GetWorldRect();
        var screen = CanvasSystem.DesignResolution;
        Assert.True(shown.X >= 0f && shown.Y >= 0f && shown.XMax <= screen.X && shown.YMax <= screen.Y, $"{themeName}'s buy panel at {shown} runs off the screen");
        foreach (var bar in new[] { "UIInGame_SlotTopUI/SlideUI/bg", "UIInGame_Mission/siedUI", "UIInGame_Rewards/UIInGameRewards", "SlotBottomUI/bg", "SlotBottomUI/btn_cheat" })
        {
            var at = Part(root, bar).Rect.GetWorldRect();
            Assert.False(shown.Overlaps(at), $"{themeName}'s buy panel at {shown} lies under {bar} at {at}");
        }
    }


    public static TheoryData<string, string, string> RoundBoxes => new()
    {
        { "Halcyra", "halcyra", "ReelMachine_Base/Halcyra_RoundWinBox" },
        { "Halcyra", "halcyra", "ReelMachine_FreeSpin/Halcyra_RoundWinBox" },
        { "Jessamund", "jessamund", "ReelMachine_Base/Jessamund_RoundWinBox" },
        { "Jessamund", "jessamund", "ReelMachine_FreeSpin/Jessamund_RoundWinBox" },
    };

    /// <summary>
    /// A tumbling machine's round-win box as a round pays phase after phase (a win per phase, then two at once, on
    /// until the list is full and scrolls): every row stands a row's height above the one before, none drawn over
    /// another, so each symbol's count and amount read.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoundBoxes))]
    public void The_round_boxs_rows_stand_one_above_the_other_as_the_phases_pay(string themeName, string id, string path)
    {
        Open(themeName, id);
        var manager = SlotManager_Base.Instance!;
        if (path.StartsWith("ReelMachine_FreeSpin/", StringComparison.Ordinal))
        {
            // Free spins begin as the machine begins them: the free-spin set shown, the buy panel hidden.
            manager.ChangeFreeSpin();
            SlotPopupManager.Instance!.Get(PopBuyFeature.PopupName)?.SetActive(false);
        }
        _host!.Step();
        var box = manager.Node.Parent!.Find("machine")!.Find(path)!.GetComponent<TumblingRoundWinBox>()!;
        var content = box.scroll_rect!.Content!;
        for (int phase = 0; phase < 8; phase++)
        {
            int wins = phase == 2 ? 2 : 1;
            box.CreateRoundInfoItem([.. Enumerable.Range(0, wins).Select(w => new WinPayLineData { Symbol = 3, Num = 8 + w, Earning = 30_000 + 1_000 * phase })]);
            _host.StepSeconds(1);

            var rows = Enumerable.Range(0, content.ChildCount).Select(content.GetChild).Where(static row => row.ActiveSelf)
                .Select(static row => row.Rect.GetWorldRect()).OrderBy(static at => at.Y).ToList();
            for (int i = 1; i < rows.Count; i++)
            {
                Assert.False(rows[i].Overlaps(rows[i - 1]), $"after phase {phase}, a row at {rows[i]} is drawn over the one at {rows[i - 1]}");
            }
            LayoutCheck.AssertReadableIn(path[(path.IndexOf('/', StringComparison.Ordinal) + 1)..], Machine);
        }
    }


    /// <summary>
    /// The mission and rewards panels at the screen's right edge lie over nothing of the machine, its cabinet's rim
    /// included, at rest and in free spins (the free-spin reel set shown with what stands beside it, the buy panel
    /// hidden): the cabinet, its reels, their frame, bezel and lights, the window and every counter and text beside
    /// them stand clear, so the machine reads and plays whole beside the panels. Back from free spins the cabinet
    /// stands where it stood, beside the buy panel.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void The_mission_and_rewards_panels_cover_nothing_of_the_machine(string themeName, string id)
    {
        var root = Open(themeName, id);
        AssertClearOfPanels(root, "at rest");
        var manager = SlotManager_Base.Instance!;
        if (manager.reel_machine_freeSpin is null)
        {
            return;
        }
        var cabinet = root.Find("machine")!.Find("cabinet/body")!;
        var atRest = cabinet.Rect.GetWorldRect();
        manager.ChangeFreeSpin();
        SlotPopupManager.Instance!.Get(PopBuyFeature.PopupName)?.SetActive(false);
        _host!.StepSeconds(1);
        AssertClearOfPanels(root, "in free spins");

        manager.ChangeBaseSpin();
        _host.StepSeconds(1);
        Canvas.ForceUpdateCanvases();
        Assert.Equal(atRest, cabinet.Rect.GetWorldRect());
    }

    /// <summary>
    /// The bottom bar's free-spin counter stands with the machine whose spins it counts: where the machine moves
    /// aside in free spins (Calimor, beside its bonus reel) the counter moves as far with it, so it stays under the
    /// reels instead of at the screen's centre.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void The_free_spin_counter_moves_with_the_machine_it_counts(string themeName, string id)
    {
        var root = Open(themeName, id);
        var manager = SlotManager_Base.Instance!;
        if (manager.reel_machine_freeSpin is null)
        {
            return;
        }
        var spins = SlotSpinStateManager.instance!;
        spins.FreeSpinFlag = true;
        spins.TotalFreeSpinCount = 10;
        spins.FreeSpinLeftCount = 9;
        _host!.Step();
        var (countersBefore, cabinetBefore) = CountersAndCabinet(root);

        manager.ChangeFreeSpin();
        SlotPopupManager.Instance!.Get(PopBuyFeature.PopupName)?.SetActive(false);
        _host.StepSeconds(1);
        var (counters, cabinet) = CountersAndCabinet(root);

        Assert.NotEmpty(counters);
        float machineMoved = cabinet.Center.X - cabinetBefore.Center.X;
        foreach (var (counter, at) in counters)
        {
            float counterMoved = at.Center.X - countersBefore[counter].Center.X;
            Assert.True(MathF.Abs(counterMoved - machineMoved) < 1f,
                $"{themeName}'s machine moved {machineMoved:0.#} into free spins (its cabinet at {cabinet}), its free-spin counter {counter.GetPath()} {counterMoved:0.#} (at {at})");
        }
    }

    // The bottom bars' free-spin counters and the cabinet, where they are drawn (a counter hidden with its bar included).
    private static (Dictionary<Node, Rect> Counters, Rect Cabinet) CountersAndCabinet(Node root)
    {
        Canvas.ForceUpdateCanvases();
        var counters = root.GetComponentsInChildren<Text>(includeInactive: true)
            .Where(static text => text.Node.Name == "textCount" && text.Node.Parent?.Name == "info_freeSpin")
            .ToDictionary(static text => text.Node.Parent!, static text => text.Node.Parent!.Rect.GetWorldRect());
        return (counters, root.Find("machine")!.Find("cabinet/body")!.Rect.GetWorldRect());
    }

    private static void AssertClearOfPanels(Node root, string state)
    {
        var machine = SlotManager_Base.Instance!.Node.Parent!.Find("machine")!;
        Canvas.ForceUpdateCanvases();
        foreach (var panel in new[] { "UIInGame_Mission/siedUI", "UIInGame_Rewards/UIInGameRewards" })
        {
            var over = Part(root, panel).Rect.GetWorldRect();
            foreach (var part in machine.GetComponentsInChildren<Graphic>(includeInactive: false).Where(static g => g.IsActiveAndEnabled && g.Color.A > 0.05f))
            {
                var at = part.Node.Rect.GetWorldRect();
                float depth = MathF.Min(at.XMax, over.XMax) - MathF.Max(at.X, over.X);
                bool under = depth > 0f && MathF.Min(at.YMax, over.YMax) - MathF.Max(at.Y, over.Y) > 0f;
                Assert.False(under, $"{state}, {panel} at {over} lies {depth:0.#} deep over {part.Node.GetPath()} at {at}");
            }
        }
    }


    /// <summary>
    /// A part of the machine that stands where the layout puts it: not a symbol on the reels, which the reel strips
    /// place at random on every open, so a check over them would pass or fail by the draw.
    /// </summary>
    private static bool OwnFixedPart(string part) =>
        part.Contains("/machine/", StringComparison.Ordinal) && !part.Contains("/window/Reel", StringComparison.Ordinal);

    /// <summary>
    /// At rest nothing of the machine itself (its frame, bezel and lights, its effects) is drawn over a text of the
    /// machine: its name plate and the counters and labels round its reels read whole.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void Nothing_of_the_machine_is_drawn_over_its_own_texts_at_rest(string themeName, string id)
    {
        Open(themeName, id);
        var faults = LayoutCheck.Faults(Machine).FindAll(static fault =>
        {
            int at = fault.IndexOf(" covers text ", StringComparison.Ordinal);
            return OwnFixedPart(fault[..at]) && fault[at..].Contains("/machine/", StringComparison.Ordinal);
        });
        Assert.True(faults.Count == 0, "Texts of " + themeName + " under its own parts:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// In free spins (the free-spin reel set shown, the buy panel hidden, Glimmerdeep's free board showing its
    /// multiplier) nothing of the machine is drawn over a text of the machine either: the name plate and the
    /// free spins' own counters read whole.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void Nothing_of_the_machine_is_drawn_over_its_own_texts_in_free_spins(string themeName, string id)
    {
        Open(themeName, id);
        var manager = SlotManager_Base.Instance!;
        if (manager.reel_machine_freeSpin is not { } free)
        {
            return;
        }
        manager.ChangeFreeSpin();
        SlotPopupManager.Instance!.Get(PopBuyFeature.PopupName)?.SetActive(false);
        (free as SlotThemes::Cardlume.Slots.Glimmerdeep.ReelMachine_Glimmerdeep)?.SetMultiple(4);
        _host!.StepSeconds(1);
        var faults = LayoutCheck.Faults(Machine).FindAll(static fault =>
        {
            int at = fault.IndexOf(" covers text ", StringComparison.Ordinal);
            return OwnFixedPart(fault[..at]) && fault[at..].Contains("/machine/", StringComparison.Ordinal);
        });
        Assert.True(faults.Count == 0, "Texts of " + themeName + " in free spins under its own parts:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Glimmerdeep's wheels (the free spins' and the bonus'), shown over the reels: the banner under the wheel reads
    /// whole, neither under the wheel nor on the lights of the reels' frame behind it.
    /// </summary>
    [Theory]
    [InlineData(GlimmerdeepSpin.FREE)]
    [InlineData(GlimmerdeepSpin.BONUS)]
    public void Glimmerdeeps_wheel_banner_reads_clear_of_the_wheel_and_the_frames_lights(GlimmerdeepSpin kind)
    {
        var root = Open("Glimmerdeep", "glimmerdeep");
        ((SlotThemes::Cardlume.Slots.Glimmerdeep.SlotManager_Glimmerdeep)SlotManager_Base.Instance!).OnOffWheel(kind, true, false);
        _host!.StepSeconds(2);

        LayoutCheck.AssertReadableIn("Wheel", Machine);
        var banner = root.Find("machine/Wheel/" + (kind == GlimmerdeepSpin.FREE ? "FreeSpin" : "Bonus") + "/Skeleton/label")!.GetComponent<Text>()!;
        Assert.True(banner.Node.ActiveInHierarchy, "the wheel's banner is not shown");
        var text = LayoutCheck.TextBox(banner);
        var lights = root.Find("machine/ReelMachine_Base")!.GetComponentsInChildren<Image>(includeInactive: false)
            .Where(static image => image.Node.Name.StartsWith("bulb_", StringComparison.Ordinal));
        Assert.NotEmpty(lights);
        foreach (var bulb in lights)
        {
            var at = bulb.Node.Rect.GetWorldRect();
            Assert.False(text.Overlaps(at), $"the banner \"{banner.PlainText}\" at {text} lies on the frame's light {bulb.Node.Name} at {at}");
        }
    }

    /// <summary>
    /// The room behind the machine is drawn round the cabinet (its light and its reflections behind it): it stands
    /// centred on the machine, moved left with it where the machine stands left of the screen's centre, and still
    /// fills the screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void The_room_behind_stands_centred_on_the_machine_and_fills_the_screen(string themeName, string id)
    {
        var root = Open(themeName, id);
        Canvas.ForceUpdateCanvases();
        var room = root.Find("backdrop");
        if (room is null)
        {
            return;
        }
        var at = room.Rect.GetWorldRect();
        var machine = root.Find("machine")!.Find("cabinet/body")!.Rect.GetWorldRect();
        var screen = CanvasSystem.DesignResolution;
        Assert.True(at.X <= 0f && at.Y <= 0f && at.XMax >= screen.X && at.YMax >= screen.Y, $"{themeName}'s room at {at} leaves part of the screen bare");
        Assert.True(MathF.Abs(at.Center.X - machine.Center.X) < 1f, $"{themeName}'s room is centred at x {at.Center.X}, its cabinet at x {machine.Center.X}");
    }

    // A part of the casino's bars by its path from its bar's root (the bar's name alone for the root).
    private static Node Part(Node root, string path)
    {
        var node = Scenes.FindNode(path, includeInactive: false)
            ?? (path.Contains('/', StringComparison.Ordinal) ? FindUnder(root, path) : root.GetComponentsInChildren<Canvas>(includeInactive: false).FirstOrDefault(c => c.Node.Name == path)?.Node);
        Assert.True(node is not null, "no " + path + " on the screen");
        return node!;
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
