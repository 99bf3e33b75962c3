using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep's bottom bar: the engine's, with a bonus-game panel ("bonus_game": the bonus game's total bet and
/// multiplier) that stands instead of the bar's other parts (all but "bg" and "info") during the card-pick game and
/// gives them back their shown states from creation afterwards. The idle clearing of the info texts rests in the
/// bonus game and holds while the machine returns from it; the bet buttons follow the bonus game's ends.
/// </summary>
public sealed class SlotBottomUI_Glimmerdeep : SlotBottomUI
{
    public const string STR_BG = "bg";
    public const string STR_INFO = "info";
    public const string BonusGameName = "bonus_game";

    public Node? bonusGameGO;
    public readonly List<Node> listExceptBonusGOs = new();
    public readonly Dictionary<Node, bool> dicChacheExceptBonusGOs = new();
    public Text? textCount;
    public Text? bonusText_Bet;
    public Text? bonusText_Multi;

    /// <summary>The scene's bar when it is Glimmerdeep's.</summary>
    public static SlotBottomUI_Glimmerdeep? GetInstancce() => Instance as SlotBottomUI_Glimmerdeep;

    protected override void OnWake()
    {
        base.OnWake();
        BindBonusParts();
    }

    /// <summary>Finds the bonus panel and its texts and remembers the other parts' shown states (again when the panel is added after creation).</summary>
    public void BindBonusParts()
    {
        bonusGameGO = Node.Find(BonusGameName);
        listExceptBonusGOs.Clear();
        dicChacheExceptBonusGOs.Clear();
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (child == bonusGameGO || child.Name == STR_BG || child.Name == STR_INFO)
            {
                continue;
            }
            listExceptBonusGOs.Add(child);
            dicChacheExceptBonusGOs[child] = child.ActiveSelf;
        }
        textCount = Node.Find("info_freeSpin/textCount")?.GetComponent<Text>();
        bonusText_Bet = Node.Find(BonusGameName + "/total_bet/text_bet/text_cur")?.GetComponent<Text>();
        bonusText_Multi = Node.Find(BonusGameName + "/multiplier/text_bet/text_cur")?.GetComponent<Text>();
    }

    public void SetTextBonusBet(string text)
    {
        if (bonusText_Bet is not null)
        {
            bonusText_Bet.Content = text;
        }
    }

    public void SetTextMBonusulti(string text)
    {
        if (bonusText_Multi is not null)
        {
            bonusText_Multi.Content = text;
        }
    }

    public void SetEmptyTextCount()
    {
        if (textCount is not null)
        {
            textCount.Content = string.Empty;
        }
    }

    /// <summary>The bonus panel instead of the bar's other parts.</summary>
    public void SetActiveBonusGameUI()
    {
        foreach (var node in listExceptBonusGOs)
        {
            node.SetActive(false);
        }
        bonusGameGO?.SetActive(true);
    }

    /// <summary>The bar's parts as they stood at creation, the bonus panel hidden, the bet bar's slider and glow off.</summary>
    public void SetOffBonusUIAndOnBaseUI()
    {
        foreach (var node in listExceptBonusGOs)
        {
            node.SetActive(dicChacheExceptBonusGOs.TryGetValue(node, out bool shown) && shown);
        }
        bonusGameGO?.SetActive(false);
        betProgress?.SetOffSliderAndStartFX();
    }

    /// <summary>Outside the bonus game the engine's; returning from it the bet buttons come back outside free spins; entering it the pay-line info goes dead.</summary>
    public override void FreeSpinState()
    {
        if (!SlotRuleManager_Glimmerdeep.IsBonusGame)
        {
            base.FreeSpinState();
            return;
        }
        var rules = SlotRuleManager_Glimmerdeep.GetInstance();
        if (rules is { StartBaseSpinModeFromBonus: true })
        {
            bool free = SlotSpinStateManager.instance is { freespin_flag: true };
            btnMaxBet?.Node.SetActive(!free);
            btnMinusBet?.Node.SetActive(!free);
            btnPlusBet?.Node.SetActive(!free);
            if (btnPayLineInfo is not null)
            {
                btnPayLineInfo.Interactable = !free;
            }
        }
        else if (rules is { StartBonusModeFromBaseSpin: true } && btnPayLineInfo is not null)
        {
            btnPayLineInfo.Interactable = false;
        }
    }

    /// <summary>The engine's idle clearing, resting in the bonus game and holding while the machine returns from it.</summary>
    protected override void OnFrame()
    {
        if (SlotRuleManager_Glimmerdeep.IsBonusGame)
        {
            text_time = 0f;
            return;
        }
        if (SlotManager_Base.Instance is { ManagerState: SlotManagerState.Waiting } && SlotRuleManager_Glimmerdeep.GetInstance() is { StartBaseSpinModeFromBonus: true }
            && SlotSpinStateManager.instance is { freespin_flag: false, turbospin_flag: false })
        {
            return;
        }
        base.OnFrame();
    }
}
