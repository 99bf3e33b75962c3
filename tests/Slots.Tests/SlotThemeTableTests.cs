using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Tests;

/// <summary>
/// Every machine of every theme in the list of themes, so a new theme is covered by adding its line: the machine is
/// available with the theme's scene, the scene holds what the engine's road needs, and a spin without a win plays
/// to rest on the server's credit.
/// </summary>
public sealed class SlotThemeTableTests
{
    private const string Rules =
        """
        {"MaxBetLine":10,"buyFreeSpinsPriceRate100":20,"buyFreeSpinsVoucherPriceRate100":5,
         "slotState":{"nextSubGameKey":"base"},"payLines":[],
         "PayTable":{"Data":[],"WildData":{},"WildIdList":[]},
         "MaxSpinMultiple":0,"Revision":1,"prevWindow":null,"prevResult":null}
        """;

    public static TheoryData<string, string> Machines
    {
        get
        {
            var machines = new TheoryData<string, string>();
            foreach (var theme in SlotThemes.All)
            {
                foreach (var id in theme.MachineIds)
                {
                    machines.Add(theme.Name, id);
                }
            }
            return machines;
        }
    }

    private static SlotTheme Theme(string name) => SlotThemes.All.Single(theme => theme.Name == name);

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_machines_lobby_emblem_is_a_symbol_of_its_own_theme(string themeName, string id)
    {
        var theme = Theme(themeName);
        using var rig = Rig.Open(theme, id);

        var name = theme.EmblemSprite(id);

        Assert.NotNull(name);
        Assert.True(Sprites.TryGet(Cardlume.Core.Art.ArtNames.SlotEmblem(id), out var emblem));
        Assert.Same(Sprites.Get(name).Texture, emblem.Texture);
        var everyThemes = SlotThemes.All.Select(other => Sprites.Get(Cardlume.Core.Art.ArtNames.SlotEmblem(other.MachineIds[0])).Texture).ToList();
        Assert.Equal(everyThemes.Count, everyThemes.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_machine_plays_in_the_themes_scene_with_the_parts_the_road_needs(string themeName, string id)
    {
        var theme = Theme(themeName);
        using var rig = Rig.Open(theme, id);

        Assert.True(SlotMachineScenes.IsAvailable(id));
        Assert.Equal(theme.SceneName, SlotMachineScenes.SceneOf(id));
        var manager = SlotManager_Base.Instance!;
        Assert.Equal(theme.Reels, manager.reel_machine_base!.reelControllList.Count);
        Assert.Equal(theme.FreeSpinReels, manager.reel_machine_freeSpin is not null);
        Assert.NotNull(SlotTopUI.Instance);
        Assert.NotNull(SlotBottomUI.Instance);
        Assert.NotNull(SubGameStateManager_Base.Instance);
        Assert.Contains(Scenes.FindAll<Text>(), text => text.Node.Name == "title" && text.Content == theme.Title);
        var popups = SlotPopupManager.Instance!;
        foreach (var name in new[] { PopSlotCommon.PopupName, PopBigWin.PopupName, PopLimitReached.PopupName, PopPayTable.PopupName })
        {
            Assert.True(popups.Get(name) is not null, name);
        }
        Assert.Equal(theme.BuyFeature, popups.Get(PopBuyFeature.PopupName) is not null);
        Assert.Empty(rig.Host.Errors);
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void A_spin_without_a_win_plays_to_rest_with_the_stake_taken(string themeName, string id)
    {
        using var rig = Rig.Open(Theme(themeName), id);
        long stake = SlotRuleManager.Instance!.TotalBet;
        var data = SlotClientDataManager.Get();
        int trim = data.windowTrimRow >= 0 ? data.windowTrimRow : data.bufferRow / 2;
        var window = Enumerable.Range(0, rig.Reels).Select(_ => new int[data.visibleRow + 2 * trim]).ToArray();

        SlotManager_Base.Instance!.SlotSpinData(false);
        rig.Host.StepSeconds(0.5);
        rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(SlotReplies.Result(window, totalBet: stake), 1_000_000 - stake));
        rig.Host.StepUntil(() => SlotManager_Base.Instance is { end_state: true, ManagerState: SlotManagerState.Waiting }, 60 * 30);

        Assert.Equal(1_000_000 - stake, SlotManager_Base.Instance!.Credit);
        Assert.Equal(SpinState.SPIN, rig.Spin.current_state);
        Assert.Empty(rig.Host.Errors);
    }

    // How each theme's machines pay, as the stand-in's machine files deal them: on lines, all ways from the left, or
    // a symbol anywhere in the window (the cascading reels). A theme missing here fails its case.
    private static readonly Dictionary<string, string> PaysBy = new()
    {
        ["Alvenor"] = "lines", ["Brisquet"] = "lines", ["Calimor"] = "lines", ["Fernhollow"] = "lines",
        ["Glimmerdeep"] = "lines", ["Ironmere"] = "lines", ["Kyrelle"] = "lines", ["Morvath"] = "lines",
        ["Nerevin"] = "lines", ["Quorline"] = "lines",
        ["Dunvale"] = "ways", ["Esparon"] = "ways", ["Lunavar"] = "ways", ["Orvanta"] = "ways", ["Pazmire"] = "ways",
        ["Halcyra"] = "anywhere", ["Jessamund"] = "anywhere",
    };

    /// <summary>At rest in the base game the bar names the bet as the machine pays it, in the client's language.</summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void The_bar_names_the_bet_as_the_machine_pays_it_in_the_clients_language(string themeName, string id)
    {
        using var rig = Rig.Open(Theme(themeName), id);
        var rules = SlotRuleManager.Instance!;
        rules.CurTotalBetIndex = 1;
        rig.Host.Step();

        string expected = PaysBy[themeName] switch
        {
            "lines" => "라인당 " + SlotStringUtil.GetComma(rules.LineBetMoney) + " 코인",
            "ways" => "모든 방향 · 스핀당 " + SlotStringUtil.GetComma(rules.TotalBet) + " 코인",
            _ => "어디서나 당첨 · 스핀당 " + SlotStringUtil.GetComma(rules.TotalBet) + " 코인",
        };
        Assert.Equal(expected, SlotBottomUI.Instance!.txtSubInfo!.Content);
    }

    /// <summary>
    /// The tumbling machines' bar invitation (shown after a bet change in the base game), their round-win box's
    /// header and Jessamund's caption of the free spins' total multiplier read in the client's language.
    /// </summary>
    [Theory]
    [InlineData("Halcyra")]
    [InlineData("Jessamund")]
    public void The_tumbling_machines_invitation_and_round_box_read_in_the_clients_language(string themeName)
    {
        var theme = Theme(themeName);
        using var rig = Rig.Open(theme, theme.MachineIds[0]);
        SlotRuleManager.Instance!.CurTotalBetIndex = 1;
        rig.Host.Step();
        var root = SlotBottomUI.Instance!.Node;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        var lines = root.GetComponentsInChildren<Text>(includeInactive: true)
            .Where(static text => text.Node.Name is "ImgText" or "caption")
            .Select(static text => text.Node.Parent?.Name + "/ImgText: \"" + text.PlainText + "\"")
            .Append("txtMainInfo: \"" + SlotBottomUI.Instance.txtMainInfo!.Content + "\"")
            .ToList();
        Assert.Contains(lines, static line => line.Contains("RoundBox/", StringComparison.Ordinal));
        var english = lines.Where(static line => System.Text.RegularExpressions.Regex.IsMatch(line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..], "[A-Za-z]{3,}")).ToList();
        Assert.True(english.Count == 0, "English words on " + themeName + ":\n" + string.Join("\n", english));
    }

    public static TheoryData<string, string> BuyingMachines
    {
        get
        {
            var machines = new TheoryData<string, string>();
            foreach (var theme in SlotThemes.All.Where(static theme => theme.BuyFeature))
            {
                machines.Add(theme.Name, theme.MachineIds[0]);
            }
            return machines;
        }
    }

    /// <summary>
    /// Each machine's buy panel, its own (Lunavar's two kinds, Brisquet's one bought spin) or the engine's, reads in
    /// the client's language: no English word in its texts, shown or kept for the confirmation.
    /// </summary>
    [Theory]
    [MemberData(nameof(BuyingMachines))]
    public void The_buy_panel_reads_in_the_clients_language(string themeName, string id)
    {
        using var rig = Rig.Open(Theme(themeName), id);
        var panel = SlotPopupManager.Instance!.Get(PopBuyFeature.PopupName)!;

        var english = panel.GetComponentsInChildren<Text>(includeInactive: true)
            .Where(static text => System.Text.RegularExpressions.Regex.IsMatch(
                System.Text.RegularExpressions.Regex.Replace(text.PlainText, "<[^>]*>", " "), "[A-Za-z]{3,}"))
            .Select(static text => text.Node.Parent?.Name + "/" + text.Node.Name + ": \"" + text.PlainText + "\"")
            .ToList();
        Assert.True(english.Count == 0, "English words on " + themeName + "'s buy panel:\n" + string.Join("\n", english));
    }

    /// <summary>
    /// Each machine's pay table, every page's texts, shown or not (the pays note, the features' texts), reads in the
    /// client's language: no English word beside the numbers and pays; the machine's brand name is not a word to translate.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void The_pay_table_reads_in_the_clients_language(string themeName, string id)
    {
        var theme = Theme(themeName);
        using var rig = Rig.Open(theme, id);
        var table = SlotPopupManager.Instance!.Get(PopPayTable.PopupName)!;

        var english = table.GetComponentsInChildren<Text>(includeInactive: true)
            .Select(text => (text, plain: System.Text.RegularExpressions.Regex.Replace(text.PlainText, "<[^>]*>", " ").Replace(theme.Title, " ", StringComparison.Ordinal)))
            .Where(static pair => System.Text.RegularExpressions.Regex.IsMatch(pair.plain, "[A-Za-z]{3,}"))
            .Select(static pair => pair.text.Node.Parent?.Name + "/" + pair.text.Node.Name + ": \"" + pair.text.PlainText + "\"")
            .ToList();
        Assert.True(english.Count == 0, "English words on " + themeName + "'s pay table:\n" + string.Join("\n", english));
    }

    /// <summary>
    /// Each machine's free-spin popups (the start, the extra spins and the total, its own or the engine's) and the
    /// bar's free-spin counter read in the client's language: no English word in any of their texts, shown or not.
    /// The pay table is read elsewhere; the machine's brand name is not a word to translate.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void The_free_spin_popups_read_in_the_clients_language(string themeName, string id)
    {
        var theme = Theme(themeName);
        using var rig = Rig.Open(theme, id);
        var popups = SlotPopupManager.Instance!.dic
            .Where(static pair => pair.Key is not PopPayTable.PopupName and not PopBuyFeature.PopupName)
            .Select(static pair => pair.Value)
            .Append(SlotBottomUI.Instance!.trInfoFreeSpin!)
            .ToList();

        var english = popups.SelectMany(static popup => popup.GetComponentsInChildren<Text>(includeInactive: true))
            .Select(text => (text, plain: System.Text.RegularExpressions.Regex.Replace(text.PlainText, "<[^>]*>", " ").Replace(theme.Title, " ", StringComparison.Ordinal)))
            .Where(static pair => System.Text.RegularExpressions.Regex.IsMatch(pair.plain, "[A-Za-z]{3,}"))
            .Select(static pair => pair.text.Node.Parent?.Name + "/" + pair.text.Node.Name + ": \"" + pair.text.PlainText + "\"")
            .ToList();
        Assert.True(english.Count == 0, "English words on " + themeName + "'s free-spin popups:\n" + string.Join("\n", english));
    }

    /// <summary>
    /// The top bar's jackpot rows of the machines with top-bar jackpots read in the client's language: each row's
    /// plate carries no painted word, and the tier's name is a text over it, in Korean: a row for every tier, in the order of the machine's list.
    /// </summary>
    [Theory]
    [InlineData("Kyrelle", "그랜드|메이저|마이너|미니")]
    [InlineData("Ironmere", "메가|메이저|미니")]
    public void The_top_bar_jackpot_rows_name_their_tier_in_the_clients_language(string themeName, string names)
    {
        var theme = Theme(themeName);
        using var rig = Rig.Open(theme, theme.MachineIds[0]);
        var rules = SlotRuleManager.Instance!;
        rules.ProjectClassificationJackpotData();
        var panel = SlotCasinoLayout.JackpotPanel().Build(Ui.Canvas("jackpot_canvas").Build());
        var rows = panel.GetComponentsInChildren<JackpotItem>(includeInactive: true).Take(rules.list_base_jackpot.Count).ToList();
        for (int i = 0; i < rows.Count; i++)
        {
            rows[i].InitData(rules.list_base_jackpot[i]);
        }

        var painted = rows.SelectMany(static row => row.img_text!.ActiveSprite is { IsPlaceholder: false } sprite ? sprite.Texture.Drawing?.Shapes ?? [] : [])
            .Where(static shape => shape.Kind == VectorShapeKind.Text)
            .Select(static shape => shape.Text)
            .ToList();
        Assert.True(painted.Count == 0, "Words painted on " + themeName + "'s top-bar jackpot plates: " + string.Join(", ", painted));
        Assert.Equal(names.Split('|'), rows.Select(static row => row.tf_name!.PlainText));
    }

    /// <summary>
    /// On every page of each machine's pay table the paging buttons stand clear of what the page shows (its
    /// symbols, pictures and texts; a backdrop as wide as the page excepted): a press on a button is not a press on
    /// a symbol, and no symbol is hidden under a button.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void The_pay_tables_paging_buttons_stand_clear_of_every_page(string themeName, string id)
    {
        using var rig = Rig.Open(Theme(themeName), id);
        var table = SlotPopupManager.Instance!.Get(PopPayTable.PopupName)!;
        table.SetActive(true);
        rig.Host.Step();
        var book = table.GetComponent<PopPayTable>()!;
        var buttons = new[] { book.btnBack!, book.btnFront! };

        var faults = new List<string>();
        for (int page = 0; page < book.listPayLineObj.Count; page++)
        {
            book.index = page;
            book.OnDisplay();
            Canvas.ForceUpdateCanvases();
            var shown = book.listPayLineObj[page];
            float pageWidth = book.trObjs!.Rect.GetWorldRect().Width;
            var parts = shown.GetComponentsInChildren<Graphic>(includeInactive: false)
                .Where(static g => g.Color.A > 0f)
                .Select(static g => (g.Node, Box: g.Node.Rect.GetWorldRect()))
                .Where(part => part.Box.Width < pageWidth * 0.6f);
            foreach (var (node, box) in parts)
            {
                foreach (var button in buttons.Where(static b => b.Node.ActiveInHierarchy))
                {
                    var at = button.Node.Rect.GetWorldRect();
                    if (at.Overlaps(box))
                    {
                        faults.Add("page " + page + ": " + button.Node.Name + " " + at + " over " + node.Parent?.Name + "/" + node.Name + " " + box);
                    }
                }
            }
        }
        Assert.True(faults.Count == 0, themeName + "'s pay table:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Every symbol picture of the machine's reels (each in its pools, base and free-spin reels) prints its names and
    /// marks in the client's language: no English word drawn into any of them; the machine's brand name is not a word
    /// to translate.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void The_symbol_pictures_print_their_names_in_the_clients_language(string themeName, string id)
    {
        var theme = Theme(themeName);
        using var rig = Rig.Open(theme, id);
        var pools = Scenes.FindAll<SymbolPoolManager>();
        Assert.NotEmpty(pools);

        var english = pools.SelectMany(static pool => pool.Node.GetComponentsInChildren<Image>(includeInactive: true))
            .SelectMany(static image => (image.ActiveSprite is { IsPlaceholder: false } sprite ? sprite.Texture.Drawing?.Shapes ?? [] : [])
                .Where(static shape => shape.Kind == VectorShapeKind.Text && shape.Text is not null)
                .Select(shape => (picture: image.ActiveSprite!.Texture.Name, text: shape.Text!)))
            .Where(pair => System.Text.RegularExpressions.Regex.IsMatch(pair.text.Replace(theme.Title, " ", StringComparison.OrdinalIgnoreCase), "[A-Za-z]{3,}"))
            .Select(static pair => pair.picture + ": \"" + pair.text + "\"")
            .Distinct()
            .ToList();
        Assert.True(english.Count == 0, "English words on " + themeName + "'s symbols:\n" + string.Join("\n", english));
    }

    /// <summary>
    /// Each machine's bar shows the max bet button with its label in the client's language, on the button's middle
    /// where the word used to be painted; the button's red face carries no painted word.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void The_max_bet_button_is_labelled_in_the_clients_language(string themeName, string id)
    {
        using var rig = Rig.Open(Theme(themeName), id);
        var button = SlotBottomUI.Instance!.btnMaxBet!;
        Canvas.ForceUpdateCanvases();

        var painted = (button.Node.GetComponent<Image>()?.ActiveSprite is { IsPlaceholder: false } sprite ? sprite.Texture.Drawing?.Shapes ?? [] : [])
            .Where(static shape => shape.Kind == VectorShapeKind.Text)
            .Select(static shape => shape.Text)
            .ToList();
        Assert.True(painted.Count == 0, "Words painted on " + themeName + "'s max bet button: " + string.Join(", ", painted));
        Assert.True(button.Node.ActiveInHierarchy, themeName + "'s max bet button is not shown");
        var label = Assert.Single(button.Node.GetComponentsInChildren<Text>(includeInactive: true));
        Assert.True(label.Node.ActiveInHierarchy);
        Assert.Equal("최대", label.PlainText);
        var face = button.Node.Rect.GetWorldRect();
        var box = label.Node.Rect.GetWorldRect();
        Assert.Equal((face.X + face.Width / 2f, face.Y + face.Height / 2f), (box.X + box.Width / 2f, box.Y + box.Height / 2f));
        Assert.True(box.Width <= face.Width && box.Height <= face.Height, themeName + ": the label " + box + " spills off the button " + face);
    }

    private sealed class Rig : SlotThemeRig
    {
        private Rig((HeadlessHost Host, FakeSlotServer Server) scene, int reels) : base(scene.Host, scene.Server)
        {
            Reels = reels;
        }

        public int Reels { get; }

        public static Rig Open(SlotTheme theme, string id) => new(OpenScene(theme, id, Rules), theme.Reels);
    }
}
