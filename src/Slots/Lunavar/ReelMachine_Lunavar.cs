using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// One of Lunavar's two boards (the base game's, the free spins'): the generation's machine spin sequence, and the
/// fortune counter over the reels — its label, its two maximum marks (88 and 888), the flight of one wild's
/// multiplier into it with the counter's punch, and the wilds' multiplier badges.
/// </summary>
public sealed partial class ReelMachine_Lunavar : ReelMachine_NewGeneration
{
    public const string CounterName = "TextAccrueMultiples";
    public const string MaxMarksName = "MaxMultiples";
    public const int INDEX_VELMORA = 0;
    public const int INDEX_SUPER_VELMORA = 1;

    public const string MaxGlowSuffix = "_glow";

    public Text? TextAccrueMultiples;
    public readonly Node?[] MaxMultiples = new Node?[2];

    /// <summary>The glows of the two maximum marks (free board only).</summary>
    public readonly Node?[] MaxMultiplesFx = new Node?[2];

    /// <summary>The counter stopped on a maximum mark during this round.</summary>
    public bool IsStopDirMaxFortune { get; private set; }

    /// <summary>The counter's animator, switched off at set-up (the counter's punch is a code tween).</summary>
    public Animator? Animator_Multiple { get; set; }

    public override void Init()
    {
        TextAccrueMultiples = Node.Find(CounterName)?.GetComponent<Text>();
        if (TextAccrueMultiples?.Node is { } counter)
        {
            Animator_Multiple = counter.GetComponent<Animator>() ?? counter.AddComponent<Animator>();
            Animator_Multiple.Enabled = false;
        }
        MaxMultiples[INDEX_VELMORA] = Node.Find(MaxMarksName + "/velmora");
        MaxMultiples[INDEX_SUPER_VELMORA] = Node.Find(MaxMarksName + "/superVelmora");
        InitDoubleUp();
        if (IsFreeSpinReelMachine)
        {
            MaxMultiplesFx[INDEX_VELMORA] = Node.Find(MaxMarksName + "/velmora" + MaxGlowSuffix);
            MaxMultiplesFx[INDEX_SUPER_VELMORA] = Node.Find(MaxMarksName + "/superVelmora" + MaxGlowSuffix);
            AllOffMaxMultiplesFx();
        }
        InitBadges();
        ReSetTextAccrueMultiple();
    }

    /// <summary>A reel's symbol by its place in the reel's list (buffer rows included); none outside either range.</summary>
    public Symbol? GetSymbol(int reel, int index) =>
        reel >= 0 && reel < reelControllList.Count ? reelControllList[reel].reel.GetSymbol(index) : null;

    /// <summary>The counter shows (it stands over the reels of either board).</summary>
    public void SetActiveTextAccrueMultiples() => TextAccrueMultiples?.Node.SetActive(true);

    /// <summary>The counter's text; at the cap of the round's kind the text empties and that kind's mark shows instead.</summary>
    public void SetTextAccrueMultiple(string text)
    {
        if (TextAccrueMultiples is null)
        {
            return;
        }
        var manager = SM_Luna.Instance;
        if (manager is not null && manager.IsMaxFortune())
        {
            TextAccrueMultiples.Content = "";
            ShowMark(manager.IsMax88() ? INDEX_VELMORA : INDEX_SUPER_VELMORA);
            return;
        }
        ShowMark(-1);
        TextAccrueMultiples.Content = text;
    }

    /// <summary>The counter back to "1x", both marks hidden.</summary>
    public void ReSetTextAccrueMultiple()
    {
        ShowMark(-1);
        if (TextAccrueMultiples is not null)
        {
            TextAccrueMultiples.Content = "1x";
        }
    }

    public void ResetStopDirMaxFortune() => IsStopDirMaxFortune = false;

    public void SetStopDirMaxFortune() => IsStopDirMaxFortune = true;

    /// <summary>The counter label of this board.</summary>
    public Text? GetTextAccrueMultiples() => TextAccrueMultiples;

    /// <summary>Shows or hides one maximum mark; an index outside the two does nothing.</summary>
    public void OnOffMaxMultiple(int index, bool isActive)
    {
        if (index >= 0 && index < MaxMultiples.Length)
        {
            MaxMultiples[index]?.SetActive(isActive);
        }
    }

    /// <summary>Shows or hides both maximum marks.</summary>
    public void AllOnOffMaxMultiple(bool isActive)
    {
        for (int i = 0; i < MaxMultiples.Length; i++)
        {
            OnOffMaxMultiple(i, isActive);
        }
    }

    /// <summary>Every maximum mark hidden.</summary>
    public void ResetMaxMultiple() => AllOnOffMaxMultiple(false);

    /// <summary>
    /// The flight of one wild's multiplier to the counter: the badge over the cell brightens, grows and flies (its
    /// hit sound as it leaves); the mode's off delay after it arrives the badge goes back, hidden with the value 1,
    /// the wild plays "waiting1" and the counter takes the value with its punch. Returns how long the collection
    /// waits before the next multiplier (the full wait also without a badge).
    /// </summary>
    public float SymbolMultipleDir(Cell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var config = SpinConfig;
        int reel = cell.col, row = cell.row;
        var badge = GetSymbolMultiple(reel, row);
        int value = badge?.CurrentMulti ?? SlotResultManager_Lunavar.GetInstance?.GetResultWildMultiTrim(reel, row) ?? 1;
        var directions = DirManager_Lunavar.GetInstance();
        if (badge?.DirGO is { } background && directions is not null && Node.ActiveInHierarchy)
        {
            badge.OnOffActive(true);
            Tweens.Value(background, config.SymbolMultipleAlpha, 1f, config.Time_AlphaSymbolMultiple, badge.SetColorAlpha);
            directions.PlayDirScale(background, _scaleDone);
            directions.PlayDirMove(background, badge.StartPosGO, badge.CenterPosGO ?? TextAccrueMultiples?.Node, dir =>
            {
                var move = dir as DirMove_Lunavar;
                After(SpinConfig.Time_DelayOffSymbolMultiple, () => Arrive(move, badge, value, reel, row));
            }, _hitSound);
        }
        else
        {
            SM_Luna.Instance?.PlaySFXExtra(SlotManager_Lunavar.EXTRA_CLIP.EffectFortunePointMultiHit);
            After(config.FlightSeconds + config.Time_DelayOffSymbolMultiple, () => Arrive(null, badge, value, reel, row));
        }
        return config.CollectSeconds;
    }

    /// <summary>
    /// Adds <paramref name="value"/> to the fortune multiple (held at the kind's cap) and punches the counter as it
    /// shows the new multiple; at the cap the kind's maximum mark shows and punches with its glow instead.
    /// </summary>
    public void DirPunchScaleAccrueMultiple(int value)
    {
        if (SM_Luna.Instance is not { } manager)
        {
            return;
        }
        var config = SpinConfig;
        manager.SetAddMulti(value);
        var active = manager.ReelMachine_Active ?? this;
        string text = manager.AccrueMultiple.ToString(System.Globalization.CultureInfo.InvariantCulture) + "x";
        if (manager.IsMaxFortune())
        {
            active.SetTextAccrueMultiple(text);
            active.SetStopDirMaxFortune();
            active.DirPunchScaleMaxMultiple(true);
            return;
        }
        manager.PlaySFXExtra(SlotManager_Lunavar.EXTRA_CLIP.EffectTotalMultiplierSaving);
        active.SetTextAccrueMultiple(text);
        Punch(GetTextAccrueMultiples()?.Node, config.Scale_PunchScaleAccrueMultiple, config.Time_DelayPunchScaleAccrueMultiple, config.Time_PlayPunchScaleAccrueMultiple, null);
    }

    /// <summary>
    /// The shown maximum mark punches (its sound first; nothing more when no mark shows); on the free board with
    /// <paramref name="glow"/> the mark's glow restarts and every glow hides when the punch ends.
    /// </summary>
    public void DirPunchScaleMaxMultiple(bool glow)
    {
        SM_Luna.Instance?.PlaySFXExtra(SlotManager_Lunavar.EXTRA_CLIP.EffectTotalMultiplierSaving);
        var free = Free;
        int index = Array.FindIndex(MaxMultiples, mark => mark is { ActiveSelf: true });
        if (index < 0)
        {
            return;
        }
        bool glows = glow && IsFreeSpinReelMachine;
        if (glows && MaxMultiplesFx[index] is { } fx)
        {
            fx.SetActive(false);
            fx.SetActive(true);
        }
        Punch(MaxMultiples[index], free.Scale_PunchScaleAccrueMultiple, free.Time_DelayPunchScaleAccrueMultiple, free.Time_PlayPunchScaleAccrueMultiple,
            glows ? AllOffMaxMultiplesFx : null);
    }

    /// <summary>The visible symbol at the cell plays "waiting1" once; the animation's length, 0 without it.</summary>
    public float SymbolMultipleAnimation(int reel, int row)
    {
        if (GetSymbolTrim(reel, row) is not { } symbol || !symbol.HasAnimation(Consts_Lunavar.MOTION_WAITING1))
        {
            return 0f;
        }
        symbol.SetAnimation(Consts_Lunavar.MOTION_WAITING1, false);
        return symbol.GetAnimationDuration(Consts_Lunavar.MOTION_WAITING1);
    }

    /// <summary>Both maximum-mark glows hidden.</summary>
    public void AllOffMaxMultiplesFx()
    {
        foreach (var fx in MaxMultiplesFx)
        {
            fx?.SetActive(false);
        }
    }

    private void Arrive(DirMove_Lunavar? move, SymbolMultiple? badge, int value, int reel, int row)
    {
        if (badge is not null && badge.IsLive())
        {
            badge.SetText(1);
            badge.RevertDir();
            badge.OnOffActive(false);
        }
        if (move is not null)
        {
            DirManager_Lunavar.GetInstance()?.RestoreDirMove(move);
        }
        SymbolMultipleAnimation(reel, row);
        DirPunchScaleAccrueMultiple(value);
    }

    private readonly Action<object> _scaleDone = static dir =>
    {
        if (dir is DirScale_Lunavar scale)
        {
            DirManager_Lunavar.GetInstance()?.RestoreDirScale(scale);
        }
    };

    private readonly Action _hitSound = static () => SM_Luna.Instance?.PlaySFXExtra(SlotManager_Lunavar.EXTRA_CLIP.EffectFortunePointMultiHit);

    /// <summary>Grows <paramref name="node"/> to <paramref name="size"/> after <paramref name="delay"/>, then back to 1 in 0.1 s.</summary>
    private void Punch(Node? node, float size, float delay, float seconds, Action? ended)
    {
        if (node is null || !node.ActiveInHierarchy)
        {
            ended?.Invoke();
            return;
        }
        After(delay, () =>
        {
            if (!node.ActiveInHierarchy)
            {
                ended?.Invoke();
                return;
            }
            node.TweenScale(new Vector3(size, size, 1f), seconds).OnComplete(() =>
            {
                ended?.Invoke();
                node.TweenScale(Vector3.One, 0.1f);
            });
        });
    }

    private void ShowMark(int index)
    {
        ResetMaxMultiple();
        OnOffMaxMultiple(index, true);
        TextAccrueMultiples?.Node.SetActive(true);
    }
}
