/*
 * Keeps a room-list tile's badge and progress bar in step with the bundle manager's install and
 * progress events. OnWake finds the parts and hides them; Init stores the machine and subscribes.
 * Both handlers drop events whose key is not this machine's id. Ordinary progress is drawn at
 * once, while the two endings run as tweens whose callbacks hide the badge and the bar. OnHide
 * unsubscribes and kills both tweens, after which only another Init attaches the handlers again.
 */
using System.Globalization;
using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// The download badge and progress bar of a room-list tile: the badge shows while the machine is not installed and
/// tweens away once it is; while it downloads the badge is grey and the bar counts the percentage; at the end the bar
/// counts to 100 and collapses. Coming-soon machines and other machines' events are ignored.
/// </summary>
public sealed class ViewSlotmachineDownloadState : Component
{
    public const float TW_DURATION = 0.5f;

    public static readonly Color WorkingTint = new(0.5f, 0.5f, 0.5f, 1f);

    public S_SlotMachineGameData? data;
    public ViewSlotmachineRoom? ViewSlotmachineRoomRef;
    public Image? spr;
    public Node? go_bar;
    public Slider? slider;
    public Text? tf;
    public bool isDisplay;
    /// <summary>
    /// The last progress received other than 1; the closing count starts from it.
    /// </summary>
    public float rate_prev;

    private Action<string, bool>? _onChangeInstalled;
    private Action<string, float>? _onProgress;
    private Action<int>? _onInitSortOrder;
    private Action<float>? _onClosingStep;
    private Action? _onClosingDone;
    private Action? _onBadgeGone;
    /// <summary>
    /// Guards the two bundle subscriptions, so another Init before OnHide changes the machine
    /// without handling each bundle event twice.
    /// </summary>
    private bool _listening;

    public void Init(S_SlotMachineGameData machine, ViewSlotmachineRoom room)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(room);
        data = machine;
        ViewSlotmachineRoomRef = room;
        if (!_listening && BundleManager.GetInstance() is { } bundles)
        {
            _onChangeInstalled ??= OnChangeInstalled;
            _onProgress ??= OnProgress;
            bundles.OnChangeInstalled += _onChangeInstalled;
            bundles.OnProgress += _onProgress;
            _listening = true;
            // The handlers are attached before this check, so an answer raised during the call
            // already reaches them.
            if (machine.isNativeSlotmachine && machine.type != S_SlotMachineGameData.SlotType.CMS && SlotMachineId.IsPlain(machine.gameId))
            {
                bundles.SlotCheckInstalled(machine.gameId);
            }
        }
        _onInitSortOrder ??= OnInitSortOrder;
        // The room raises OnInit at the end of its art loading, so this must be attached before
        // then for the badge and bar to be lifted above the art.
        room.OnInit += _onInitSortOrder;
    }

    public void OnChangeInstalled(string key, bool installed)
    {
        if (!IsMine(key) || spr is null)
        {
            return;
        }
        var badge = spr.Node;
        if (!installed)
        {
            // A shrink still running would end in OnBadgeGone and hide the badge again, so it is
            // stopped before the full size is restored.
            Tweens.Kill(badge, false);
            badge.LocalScale = Vector3.One;
            badge.SetActive(true);
            isDisplay = true;
        }
        else if (isDisplay)
        {
            // Reached only for a badge that was shown; isDisplay stays true until the shrink has
            // ended.
            _onBadgeGone ??= OnBadgeGone;
            badge.TweenScale(0f, TW_DURATION).SetEase(Ease.InBack).OnComplete(_onBadgeGone);
        }
    }

    public void OnProgress(string key, float value)
    {
        if (!IsMine(key))
        {
            return;
        }
        // Exactly 1 means finished. It returns before rate_prev is stored, so the closing tween
        // still knows where the count stood.
        if (value == 1f)
        {
            _onClosingStep ??= OnClosingStep;
            _onClosingDone ??= OnClosingDone;
            Tweens.Value(this, 1f, 0f, TW_DURATION, _onClosingStep).SetEase(Ease.OutCubic).OnComplete(_onClosingDone);
            return;
        }
        if (spr is not null)
        {
            spr.Color = WorkingTint;
        }
        go_bar?.SetActive(true);
        if (slider is not null)
        {
            // The slider runs opposite to the text: at 0.25 it stands at 0.75 while the text reads
            // 25.
            slider.Value = 1f - value;
        }
        ShowPercent(value * 100f);
        rate_prev = value;
    }

    /// <summary>Puts the badge and bar above the tile's art.</summary>
    public void OnInitSortOrder(int sortBase) => ViewSlotmachineRoom.InitSortOrder(Node, sortBase);

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        data = null;
        ViewSlotmachineRoomRef = null;
        isDisplay = false;
        rate_prev = 0f;
        // The clone has no subscriptions of its own yet; with the flag and the cached delegates
        // cleared, its Init subscribes handlers bound to the clone and not to the source.
        _listening = false;
        _onChangeInstalled = null;
        _onProgress = null;
        _onInitSortOrder = null;
        _onClosingStep = null;
        _onClosingDone = null;
        _onBadgeGone = null;
    }

    protected override void OnWake()
    {
        spr = Node.Find("spr")?.GetComponent<Image>();
        go_bar = Node.Find("bar");
        slider = go_bar?.Find("progress")?.GetComponent<Slider>();
        tf = go_bar?.Find("tf")?.GetComponent<Text>();
        spr?.Node.SetActive(false);
        go_bar?.SetActive(false);
    }

    protected override void OnHide()
    {
        if (_listening && BundleManager.GetInstance() is { } bundles)
        {
            bundles.OnChangeInstalled -= _onChangeInstalled;
            bundles.OnProgress -= _onProgress;
        }
        _listening = false;
        if (ViewSlotmachineRoomRef is not null && _onInitSortOrder is not null)
        {
            ViewSlotmachineRoomRef.OnInit -= _onInitSortOrder;
        }
        if (spr is not null)
        {
            Tweens.Kill(spr.Node, false);
        }
        // The closing tween is registered on this component and the shrink on the badge node,
        // hence two separate kills.
        Tweens.Kill(this, false);
    }

    private bool IsMine(string key) => data is not null && data.type != S_SlotMachineGameData.SlotType.CMS && key == data.gameId;

    private void OnClosingStep(float t)
    {
        // t falls from 1 to 0, moving the count from rate_prev to 100: with rate_prev 0.8 it gives
        // 80 at t = 1, 90 at t = 0.5 and 100 at t = 0.
        ShowPercent(((rate_prev - 1f) * t + 1f) * 100f);
        if (slider is not null)
        {
            slider.Node.LocalScale = new Vector3(1f, t, 0f);
        }
    }

    private void OnClosingDone()
    {
        if (slider is not null)
        {
            // The closing steps flattened the slider to zero height; without this reset the next
            // download would show no bar.
            slider.Node.LocalScale = Vector3.One;
        }
        if (spr is not null)
        {
            spr.Color = Color.White;
        }
        go_bar?.SetActive(false);
    }

    private void OnBadgeGone()
    {
        if (spr is not null)
        {
            spr.Node.SetActive(false);
            spr.Node.LocalScale = Vector3.One;
        }
        isDisplay = false;
    }

    private void ShowPercent(float percent)
    {
        if (tf is not null)
        {
            // Rounds to a whole number without a percent sign, so 45.6 becomes 46.
            tf.Content = percent.ToString("0", CultureInfo.InvariantCulture);
        }
    }
}
