using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The big form's expansion: the 3 x 3 coin gives way to nine coins of its label (<see cref="ExpandDummyGO"/>), each
/// worth the label once, whose values fly to the bar together when the coin is counted.
/// </summary>
public sealed partial class Symbol_Ironmere_Cash
{
    public const string ExpandDummyName = "ExpandDummy";

    /// <summary>The nine coins of the expansion (big form only).</summary>
    public Node? ExpandDummyGO;

    /// <summary>The expansion's coins, row by row.</summary>
    public readonly List<Symbol_Ironmere_Dummy> listExpandSymbols = new();

    /// <summary>The expansion has been shown and not put away.</summary>
    public bool IsExpanded => ExpandDummyGO is { ActiveSelf: true };

    /// <summary>The expansion's coins collected from <paramref name="expand"/> in hierarchy order; hidden.</summary>
    public void InitExpandDummy(Node expand)
    {
        ArgumentNullException.ThrowIfNull(expand);
        ExpandDummyGO = expand;
        listExpandSymbols.Clear();
        expand.GetComponentsInChildren(true, listExpandSymbols);
        expand.SetActive(false);
    }

    /// <summary>
    /// <see cref="OnCallBackExpandDirecting"/> as the one delegate a board subscribes to the sub-game manager's
    /// expansion event (the same instance, so that subscribing again never doubles it and the coin can leave).
    /// </summary>
    public Action ExpandDirectingHandler => _expandDirecting ??= OnCallBackExpandDirecting;

    private Action? _expandDirecting;

    /// <summary>The coin answers the sub-game manager's expansion event until <see cref="UnsubscribeExpandDirecting"/>.</summary>
    public void SubscribeExpandDirecting()
    {
        if (SubGameStateManager_Ironmere.GetInstance() is { } builder)
        {
            builder.OnResultExpandBigSymbol -= ExpandDirectingHandler;
            builder.OnResultExpandBigSymbol += ExpandDirectingHandler;
        }
    }

    public void UnsubscribeExpandDirecting()
    {
        if (SubGameStateManager_Ironmere.GetInstance() is { } builder)
        {
            builder.OnResultExpandBigSymbol -= ExpandDirectingHandler;
        }
    }

    /// <summary>The event's answer: the big form starts its expansion.</summary>
    public void OnCallBackExpandDirecting()
    {
        if (IsBigCash && Multi.Length > 0)
        {
            Sequence_ExpandDirecting().onStart();
        }
    }

    /// <summary>The machine's merge effect plays (when the free reels show); once it has, the coin's own face goes and its nine coins show.</summary>
    public SequencialState Sequence_ExpandDirecting()
    {
        var sequence = new SequencialState { name = nameof(Sequence_ExpandDirecting) };
        var play = new State { name = "play" };
        play.addOnStartCallback(() =>
        {
            // The merge effect stands on the free reels; while they are put away (the board shows) there is nothing to wait for.
            if (SM_Iron.Instance is { expandDummy.Node.ActiveInHierarchy: true } manager)
            {
                manager.PlayExpandDummy(play.setDone);
                return;
            }
            play.setDone();
        });
        var off = new State { name = "off" };
        off.addOnStartCallback(() =>
        {
            ShowFace(false);
            off.setDone();
        });
        var on = new State { name = "on" };
        on.addOnStartCallback(() =>
        {
            ActiveExpandDummy();
            on.setDone();
        });
        sequence.insert(0, play);
        sequence.insert(1, off);
        sequence.insert(1, on);
        return sequence;
    }

    /// <summary>The big form's nine coins show, each with the coin's label at the normal size's value, in place of the coin.</summary>
    public void ActiveExpandDummy()
    {
        if (!IsBigCash || ExpandDummyGO is null)
        {
            return;
        }
        OnOffSfx_MegaSymbol_Cash(false);
        ShowFace(false);
        string text = CashText(Multi, SlotRuleManager.Instance?.TotalBet ?? 0);
        foreach (var coin in listExpandSymbols)
        {
            coin.SetWhiteImage(Multi, text);
        }
        ExpandDummyGO.SetActive(true);
    }

    /// <summary>The expansion put away; the coin shows its own face again.</summary>
    public void StopExpandDummy()
    {
        ExpandDummyGO?.SetActive(false);
        ShowFace(true);
    }

    /// <summary>
    /// The count of the big form (expanded by the sub-game manager's expansion event; shown at once when that has not
    /// happened): the nine coins' values fly together under <paramref name="DirectingGO"/> to
    /// <paramref name="destination"/>; after their flight and the interval the bar shows the sum, the sub-game manager
    /// keeps it and <paramref name="OnFinished"/> gets <paramref name="from"/> plus their values. The normal form
    /// and a big cell without a label report <paramref name="from"/> at once.
    /// </summary>
    public void ProcessExpandDummyAndWinDir(Node? DirectingGO, Vector2 destination, long from, Action<long>? OnFinished)
    {
        if (!IsBigCash || Multi.Length == 0 || ExpandDummyGO is null)
        {
            OnFinished?.Invoke(from);
            return;
        }
        OnOffSfx_MegaSymbol_Cash(false);
        if (!IsExpanded)
        {
            ActiveExpandDummy();
        }
        var config = (SlotClientDataManager.Instance as SlotClientDataManager_Ironmere)?.configData ?? new ConfigData_Ironmere();
        StartRoutine(ProcessExpandMoveText(listExpandSymbols, DirectingGO, destination, from, OnFinished, config));
    }

    /// <summary>Every coin's value flies at once (the first with the first counting sound); after the flight and the interval the sum is reported.</summary>
    public System.Collections.IEnumerator ProcessExpandMoveText(List<Symbol_Ironmere_Dummy> symbols, Node? DirectingGO, Vector2 destination, long from, Action<long>? OnFinished, ConfigData_Ironmere config)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        ArgumentNullException.ThrowIfNull(config);
        long winMoney = from;
        float duration = 0f;
        for (int i = 0; i < symbols.Count; i++)
        {
            if (i == 0)
            {
                PlaySoundFinished(1);
            }
            if (symbols[i].txtCash is not { } text)
            {
                continue;
            }
            PlayFinished(text, symbols[i].Multi, flying =>
            {
                winMoney += flying.GetWinMoney();
                if (DirectingGO is null)
                {
                    Destroy(flying.Node);
                    return;
                }
                duration = flying.DirectingMoveCash(DirectingGO, destination);
            });
        }
        yield return new WaitForSeconds(config.timeIntervalCash + duration);
        SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(winMoney), SlotTextData.win);
        SM_Iron.Instance?.SlotBottomUI_Ironmere?.OnOffSFXCashWinGO(true);
        SubGameStateManager_Ironmere.GetInstance()?.SetWinDirMoney(winMoney);
        OnFinished?.Invoke(winMoney);
    }

    /// <summary>
    /// The coin's effects off, then a flying copy of a value text (<paramref name="label"/>, the text the copy stands
    /// on) carrying <paramref name="multi"/> is handed to <paramref name="OnCloneTextCash"/> (destroyed at once when
    /// no one takes it).
    /// </summary>
    public void PlayFinished(Text label, string multi, Action<DIrTextCash_Ironmere>? OnCloneTextCash)
    {
        OnOffEffectCashSymbol(false);
        var clone = DIrTextCash_Ironmere.CloneOf(label, multi);
        if (OnCloneTextCash is null)
        {
            Destroy(clone.Node);
            return;
        }
        OnCloneTextCash(clone);
    }

    private void ShowFace(bool show)
    {
        if (Node.GetComponent<Image>() is { } face)
        {
            face.Enabled = show;
        }
        if (txtCash is not null)
        {
            txtCash.Enabled = show;
        }
        if (skeleton_graphic is not null)
        {
            skeleton_graphic.Node.SetActive(show);
        }
    }
}
