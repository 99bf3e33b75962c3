/*
 * Turns BundleManager's install and progress events into an icon, a bar and a percentage for the
 * machine held in data. Init binds a row, clears the visuals and requests an install check at the
 * end of the frame. OnChangeInstalled shows the icon or shrinks it away, while OnProgress moves
 * the bar and starts the closing tween. OnShow and OnHide add and remove the event handlers, so a
 * hidden tile hears neither event.
 */
using System.Globalization;
using System.Numerics;

namespace Cardlume.Lobby;

/// <summary>
/// The download feedback of a slot tile: the download icon while the machine's pack is not on the device, and
/// a bar with the percentage while it downloads. At the end the bar collapses while the label climbs to 100,
/// then the icon shrinks away. Only the tile's own machine counts; a coming-soon machine shows nothing.
/// </summary>
public sealed class ViewSlotmachineDownloadStateR : Component
{
    public const float TW_DURATION = 0.5f;
    public static readonly Color WorkingColor = new(0.5f, 0.5f, 0.5f, 1f);

    public S_SlotMachineGameDataR? data;
    public Image? img_download;
    public Node? go_bar;
    public Slider? slider_progress;
    public Text? uILabel;
    /// <summary>
    /// True from the icon's appearance until its shrink has finished. An installed event while it
    /// is false starts no tween.
    /// </summary>
    public bool isDisplay;
    /// <summary>
    /// The last rate below 1, from which the closing tween's label sets out.
    /// </summary>
    public float rate_prev;

    private Action<string, bool>? _onChangeInstalled;
    private Action<string, float>? _onProgress;
    private Action? _checkInstalled;
    private Action<float>? _onFinishStep;
    private Action? _onFinishDone;
    private Action? _onIconGone;
    /// <summary>
    /// -1 equals no percentage from 0 to 100, so the next ShowPercent writes the label.
    /// </summary>
    private int _shownPercent = -1;

    public void Init(S_SlotMachineGameDataR entry)
    {
        data = entry;
        _shownPercent = -1;
        img_download?.Node.SetActive(false);
        go_bar?.SetActive(false);
        _checkInstalled ??= CheckInstalled;
        // CheckInstalled reads data when it runs, so a tile bound again within the frame asks
        // about its newer machine.
        StartRoutine(CommonCallback.SetEndOfFrame(_checkInstalled));
    }

    public void OnChangeInstalled(string key, bool installed)
    {
        if (!IsMine(key) || img_download is null)
        {
            return;
        }
        var icon = img_download.Node;
        if (!installed)
        {
            // data is not null here because IsMine has passed. A locked machine gets no download
            // icon.
            if (data!.type == S_SlotMachineGameDataR.SlotType.LOCK)
            {
                return;
            }
            // A shrink from an earlier install may still be running; left alone, it would go on to
            // scale down and hide the icon shown here.
            Tweens.Kill(icon, false);
            icon.LocalScale = Vector3.One;
            icon.SetActive(true);
            isDisplay = true;
            return;
        }
        if (!isDisplay)
        {
            return;
        }
        _onIconGone ??= OnIconGone;
        icon.TweenScale(0f, TW_DURATION).SetEase(Ease.InBack).OnComplete(_onIconGone);
    }

    /// <summary>
    /// The slider holds the part still to come and the label the part done: a rate of 0.25 sets the
    /// slider to 0.75 and the label to 25. A rate of 1 or more starts the closing tween instead.
    /// </summary>
    public void OnProgress(string key, float rate)
    {
        if (!IsMine(key))
        {
            return;
        }
        if (rate < 1f)
        {
            if (img_download is not null)
            {
                img_download.Color = WorkingColor;
            }
            go_bar?.SetActive(true);
            if (slider_progress is not null)
            {
                slider_progress.Value = 1f - rate;
            }
            ShowPercent(rate * 100f);
            rate_prev = rate;
            return;
        }
        _onFinishStep ??= OnFinishStep;
        _onFinishDone ??= OnFinishDone;
        Tweens.Value(this, 1f, 0f, TW_DURATION, _onFinishStep).SetEase(Ease.OutCubic).OnComplete(_onFinishDone);
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        data = null;
        isDisplay = false;
        _shownPercent = -1;
        // Cached delegates are bound to the source component. Clearing them makes the ??=
        // assignments create ones bound to the clone, which would otherwise subscribe the source's
        // handlers.
        _onChangeInstalled = null;
        _onProgress = null;
        _checkInstalled = null;
        _onFinishStep = null;
        _onFinishDone = null;
        _onIconGone = null;
    }

    protected override void OnWake()
    {
        img_download = Node.Find("spr")?.GetComponent<Image>();
        go_bar = Node.Find("bar");
        slider_progress = go_bar?.Find("progress")?.GetComponent<Slider>();
        uILabel = go_bar?.Find("tf")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        if (BundleManager.GetInstance() is not { } bundles)
        {
            return;
        }
        _onChangeInstalled ??= OnChangeInstalled;
        _onProgress ??= OnProgress;
        bundles.OnChangeInstalled += _onChangeInstalled;
        bundles.OnProgress += _onProgress;
    }

    protected override void OnHide()
    {
        if (BundleManager.GetInstance() is { } bundles)
        {
            bundles.OnChangeInstalled -= _onChangeInstalled;
            bundles.OnProgress -= _onProgress;
        }
        if (img_download is not null)
        {
            Tweens.Kill(img_download.Node, false);
        }
    }

    /// <summary>
    /// Matches nothing before Init has set data, nor for a row of type CMS.
    /// </summary>
    private bool IsMine(string key) => data is not null && data.type != S_SlotMachineGameDataR.SlotType.CMS && key == data.gameId;

    private void CheckInstalled()
    {
        if (data is not null && data.type != S_SlotMachineGameDataR.SlotType.CMS)
        {
            BundleManager.GetInstance()?.SlotCheckInstalled(data.gameId);
        }
    }

    // The label climbs from the last percentage shown to 100 while the bar collapses.
    private void OnFinishStep(float v)
    {
        // v runs from 1 down to 0. With rate_prev 0.8 the label reads 80 at v = 1, 90 at v = 0.5
        // and 100 at v = 0.
        ShowPercent(((rate_prev - 1f) * v + 1f) * 100f);
        if (slider_progress is not null)
        {
            slider_progress.Node.LocalScale = new Vector3(1f, v, 0f);
        }
    }

    private void OnFinishDone()
    {
        if (slider_progress is not null)
        {
            // Undoes the collapse and the grey tint, so the next download starts with a full-size
            // bar and a normal icon.
            slider_progress.Node.LocalScale = Vector3.One;
        }
        if (img_download is not null)
        {
            img_download.Color = Color.White;
        }
        go_bar?.SetActive(false);
    }

    private void OnIconGone()
    {
        if (img_download is null)
        {
            return;
        }
        // Hidden first, then set back to full scale, ready for the next time it is shown.
        img_download.Node.SetActive(false);
        img_download.Node.LocalScale = Vector3.One;
        isDisplay = false;
    }

    // The label is written only when its whole number changes, so a download frame allocates nothing else.
    private void ShowPercent(float percent)
    {
        // Halves round up, so 12.5 shows as 13. Then 12.6 and 13.4 also give 13 and cause no
        // further write.
        int whole = (int)MathF.Round(percent, MidpointRounding.AwayFromZero);
        if (uILabel is null || whole == _shownPercent)
        {
            return;
        }
        _shownPercent = whole;
        uILabel.Content = whole.ToString("0", CultureInfo.InvariantCulture);
    }
}
