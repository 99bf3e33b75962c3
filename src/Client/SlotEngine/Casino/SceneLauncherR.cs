namespace Cardlume.SlotEngine;

/// <summary>
/// The casino layer's dressing of every machine scene added beside the launcher: the partner-casino companion on
/// the slot root, the machine's own top bar off, the casino bars in the machine's colour (in a replay the
/// replay bar instead), and the frame jackpots of the machines whose jackpots the top bar shows. A missing bar
/// template leaves that bar out. A "Slot_Pop" popup root gets the casino popup layer and common dialog. Its
/// <see cref="QuickStartAsk"/> is the gate other screens pass before they start a machine.
/// </summary>
public static class SceneLauncherR
{
    public const string TemplatePath = "02_prefab/InGame/";
    public const string BarMission = "UIInGame_Mission";
    public const string BarBackground = "UIInGame_SlotBg";
    public const string BarRewards = "UIInGame_Rewards";
    public const string BarReplay = "UIInGame_SlotTopUI_replay";
    public const string BarBrown = "UIInGame_SlotTopUI_Brown";
    public const string BarGreen = "UIInGame_SlotTopUI_Green";
    public const string BarBlue = "UIInGame_SlotTopUI_Blue";
    public const int BarSortingOrder = 1000;
    public const string PopRoot = "Slot_Pop";
    public const string LobbyPopTemplate = "Slot/LOBBY_POP";
    public const string CommonDialogTemplate = "Slot/pop_slotCommon";
    public const string ReplayNoTouch = "pop_slotReplayNoTouch";

    // The bars are built afresh for each machine (a built bar carries its own listeners, so it is not copied).
    private static readonly EngineValue<Dictionary<string, Func<Node>>> s_barsEngine = new(static () => new Dictionary<string, Func<Node>>(StringComparer.Ordinal));

    private static Dictionary<string, Func<Node>> s_bars => s_barsEngine.Value;

    /// <summary>Registers the builder of a bar under its template name (the casino layout registers its bars, the in-game overlay the mission and rewards bars).</summary>
    public static void RegisterBar(string fileName, Func<Node> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        ArgumentNullException.ThrowIfNull(build);
        s_bars[fileName] = build;
    }

    /// <summary>The casino colour of a machine: "brown", "green" or "blue" (every machine not listed).</summary>
    public static string ColorType(string gameId) => gameId switch
    {
        "alvenor" or "dunvale" or "esparon_gooey" or "esparon_heat" or "halcyra" or "ironmere" or "lunavar" or "nerevin" => "brown",
        "fernhollow" or "glimmerdeep" or "kyrelle" => "green",
        _ => "blue",
    };

    /// <summary>The top-bar template of the current machine.</summary>
    public static string GetTopUIName() => ColorType(SlotManager_Base.game_id) switch
    {
        "brown" => BarBrown,
        "green" => BarGreen,
        _ => BarBlue,
    };

    /// <summary>Dresses each slot root of a scene added beside the open ones.</summary>
    public static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (mode != LoadSceneMode.Additive)
        {
            return;
        }
        var roots = new List<Node>();
        scene.GetRootNodes(roots);
        foreach (var root in roots)
        {
            if (root.Name == PopRoot)
            {
                InitPop(root);
            }
        }
        foreach (var root in roots)
        {
            var manager = root.GetComponentInChildren<SlotManager_Base>(includeInactive: true);
            if (manager is null)
            {
                continue;
            }
            // The game being played now, for the screens that depend on it (the mission bar takes slot missions).
            GameServerData.GetInstance().game_type = Quenzor.Protocol.GameType.Slot;
            // The screen now in front is a machine: the casino layer's toasts, shop and menus read it.
            GameSceneManager.sceneName = Consts.SCENE_SLOTMACHINE;
            if (root.GetComponent<BrimsteadManager>() is null)
            {
                root.AddComponent<BrimsteadManager>();
            }
            LagacyOff(root);
            if (!SlotManager_Base.is_replay || SlotReplayManager.IsTutorialPlay)
            {
                CreateUI(root, GetTopUIName());
                CreateUI(root, BarMission);
                CreateUI(root, BarBackground);
                // A replay, the tutorial's too, carries no rewards bar.
                if (!SlotManager_Base.is_replay)
                {
                    CreateUI(root, BarRewards);
                }
            }
            else
            {
                CreateUI(root, BarReplay);
            }
            SlotUIClassification.Init(root);
        }
    }

    /// <summary>
    /// Runs <paramref name="callback"/> once the machine's content is installed; a machine not installed first asks
    /// the player to download it ("pop_rankingDownload"), and only the download button runs the callback.
    /// </summary>
    public static void QuickStartAsk(string gameId, Action? callback)
    {
        if (BundleManager.GetInstance() is not { } bundles || !SlotMachineId.IsPlain(gameId))
        {
            return;
        }
        bundles.SlotCheckInstalled(gameId, installed =>
        {
            if (installed)
            {
                callback?.Invoke();
                return;
            }
            if (PopupManager.GetInstance()?.Get(PopupRankingDownload.TEMPLATE) is null)
            {
                return;
            }
            var popup = PopupManager.GetInstance()!.Open(PopupRankingDownload.TEMPLATE).GetComponent<PopupRankingDownload>();
            if (popup is not null)
            {
                popup.Init(gameId);
                popup.OnSubmit += callback;
            }
        });
    }

    /// <summary>
    /// Prepares a machine's popup root: the casino popup layer, the casino common dialog in place of the machine's
    /// own (before the slot popup registry collects "SlotPop"), the touch blocker of a replay, and "BG_top_bottom" off.
    /// A missing template stops the preparation there.
    /// </summary>
    public static void InitPop(Node slotPop)
    {
        ArgumentNullException.ThrowIfNull(slotPop);
        if (Resources.InstantiateTemplate(LobbyPopTemplate, slotPop) is null)
        {
            return;
        }
        if (Resources.LoadTemplate(CommonDialogTemplate) is null)
        {
            return;
        }
        var pops = slotPop.Find("SlotPop") ?? slotPop;
        // Detached at once: the popup registry must not find the machine's own dialog before its end-of-frame destroy.
        if (pops.Find(PopSlotCommon.PopupName) is { } own)
        {
            own.SetParent(null);
            EngineObject.Destroy(own);
        }
        if (Resources.InstantiateTemplate(CommonDialogTemplate, pops) is { } dialog)
        {
            dialog.Name = PopSlotCommon.PopupName;
            dialog.SetActive(false);
        }
        if (SlotManager_Base.is_replay && !SlotTutorialHooks.IsTutorialSlot()
            && PopupManager.GetInstance() is { } popups && popups.Get(ReplayNoTouch) is not null)
        {
            popups.Open(ReplayNoTouch);
        }
        slotPop.Find("BG_top_bottom")?.SetActive(false);
    }

    /// <summary>The machine's own top bar goes.</summary>
    public static void LagacyOff(Node slotGame)
    {
        ArgumentNullException.ThrowIfNull(slotGame);
        slotGame.Find("Slot_UI/SlotTopUI")?.SetActive(false);
    }

    /// <summary>A bar built from its template under "Slot_UI", drawn on its own sorting order; none without a template.</summary>
    public static Node? CreateUI(Node slotGame, string fileName)
    {
        ArgumentNullException.ThrowIfNull(slotGame);
        if (!s_bars.TryGetValue(fileName, out var build))
        {
            return null;
        }
        var bar = build();
        bar.SetParent(slotGame.Find("Slot_UI") ?? slotGame, false);
        if (bar.GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = BarSortingOrder;
        }
        return bar;
    }
}
