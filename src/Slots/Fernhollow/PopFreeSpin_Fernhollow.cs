using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>
/// Fernhollow's free-spin popup "pop_freeSpin_Fernhollow" in three modes: start (the spins won and a start button,
/// in one of two looks: plain free spins at "contents/startMode", bought free spins with golden wilds at
/// "contents/MegaSpinstartMode"), end (the round's total counting up, a line of information and a confirm button) and extra (a bare count of
/// added spins, hidden by its caller). Start and end close by their button, by the back key or by themselves
/// after their time; the extra screen by its caller or the back key. However the popup closes (switched off
/// included), the callback of the screen opened last runs once, so the flow waiting for it always goes on.
/// </summary>
public sealed class PopFreeSpin_Fernhollow : PopFreeSpin_Released, IFreeSpinStartPopup
{
    /// <summary>How long the extra screen stands before its caller's own pause.</summary>
    public const float ExtraSeconds = 1f;

    /// <summary>The start look in use; none until a start look has been opened.</summary>
    public POP_FREE_SPIN_MODE curMode = POP_FREE_SPIN_MODE.NONE;

    /// <summary>The start looks by <see cref="POP_FREE_SPIN_MODE"/>: plain free spins, then bought free spins.</summary>
    public readonly Mode[] modes = [new("contents/startMode"), new("contents/MegaSpinstartMode")];

    private readonly Action _start;

    public PopFreeSpin_Fernhollow() => _start = OnClickStart;

    protected override string TransitionPath => "contents/Fx_Fh_FS_Transition";

    private Mode Mega => modes[(int)POP_FREE_SPIN_MODE.MEGA_FREESPIN];

    /// <summary>Creation hook: the engine's parts, then each start look's root (hidden), count and button.</summary>
    protected override void OnWake()
    {
        base.OnWake();
        foreach (var mode in modes)
        {
            mode.Find(Node);
        }
    }

    /// <summary>Shown: the engine's wiring, and the bought look's start button runs the start step too.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        Mega.SetRemoveEvent(_start);
        Mega.SetEvent(_start);
    }

    /// <summary>
    /// The start look of <paramref name="mode"/> with the spins won; <paramref name="callback"/> runs once when it
    /// closes (by its button, the back key or its time-out).
    /// </summary>
    public void InitStartFreeSpinPop(POP_FREE_SPIN_MODE mode, int freeSpinStartCount, Action? callback)
    {
        curMode = mode;
        InitStartFreeSpinPop(freeSpinStartCount, callback);
        if (mode == POP_FREE_SPIN_MODE.MEGA_FREESPIN)
        {
            modes[(int)POP_FREE_SPIN_MODE.FREESPIN].SetAtive(false);
            Mega.SetAtive(true);
            Mega.SetText(freeSpinStartCount.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            Mega.SetAtive(false);
        }
    }

    /// <summary>The engine's start state opens the look of the round in play: bought free spins (golden wilds) or plain ones.</summary>
    void IFreeSpinStartPopup.InitStartFreeSpinPop(int freeSpinStartCount, Action? callback) =>
        InitStartFreeSpinPop(SlotSpinStateManager_Fernhollow.GetInstance() is { IsFreeSpinGoldenWild: true }
            ? POP_FREE_SPIN_MODE.MEGA_FREESPIN
            : POP_FREE_SPIN_MODE.FREESPIN, freeSpinStartCount, callback);

    /// <summary>The mega start look's wiring goes and it is hidden.</summary>
    protected override void OnHidden()
    {
        Mega.SetRemoveEvent(_start);
        Mega.SetAtive(false);
    }

    /// <summary>The mega start look acts as its start button.</summary>
    protected override bool OnThemeBackKey()
    {
        if (!Mega.ActiveRoot)
        {
            return false;
        }
        OnClickStart();
        return true;
    }

    /// <summary>One start look: its root, its count text ("count/textCount") and its start button ("btnStart").</summary>
    public sealed class Mode
    {
        public Mode(string path) => Path = path;

        /// <summary>The root's path under the popup.</summary>
        public string Path { get; }

        public Node? goRoot;
        public Text? textFreeSpinCount;
        public Button? btnStart;

        /// <summary>The root is shown.</summary>
        public bool ActiveRoot => goRoot is { ActiveSelf: true };

        /// <summary>Finds the parts under <paramref name="popup"/>; the root starts hidden.</summary>
        public void Find(Node popup)
        {
            ArgumentNullException.ThrowIfNull(popup);
            goRoot = popup.Find(Path);
            textFreeSpinCount = goRoot?.Find("count/textCount")?.GetComponent<Text>();
            btnStart = goRoot?.Find("btnStart")?.GetComponent<Button>();
            goRoot?.SetActive(false);
        }

        public void SetEvent(Action handler) => btnStart?.OnClick.AddListener(handler);

        public void SetRemoveEvent(Action handler) => btnStart?.OnClick.RemoveListener(handler);

        public void SetAtive(bool active) => goRoot?.SetActive(active);

        public void SetText(string text)
        {
            if (textFreeSpinCount is not null)
            {
                textFreeSpinCount.Content = text;
            }
        }
    }
}
