namespace Cardlume.Rewards;

/// <summary>
/// One step label of the multiplier gauge: the step reached shows on its pulsing selected label; the steps below
/// it in white and those above in <see cref="purple"/>.
/// </summary>
public sealed class MultiplierText : Component
{
    /// <summary>The colour of the steps above the one reached.</summary>
    public Color purple = new(183f / 255f, 133f / 255f, 233f / 255f, 1f);

    private Text? _normal;
    private Node? _select;

    public Text? NormalText => _normal;

    public Node? SelectText => _select;

    /// <summary>Shows the step of multiplier <paramref name="multiplier"/> against the store's step.</summary>
    public void SetMultiplier(int multiplier)
    {
        Find();
        int reached = WebServerData.GetInstance().rewardEventData.multiple;
        var text = "x" + multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_select is not null)
        {
            Tweens.Kill(_select);
            _select.LocalScale = System.Numerics.Vector3.One;
            _select.SetActive(multiplier == reached);
            if (_select.GetComponent<Text>() is { } selected)
            {
                selected.Content = text;
            }
        }
        if (_normal is not null)
        {
            _normal.Node.SetActive(multiplier != reached);
            _normal.Content = text;
        }
        if (multiplier == reached)
        {
            _select?.TweenScale(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime();
        }
        else if (_normal is not null)
        {
            _normal.Color = multiplier < reached ? Color.White : purple;
        }
    }

    protected override void OnWake() => Find();

    protected override void OnHide()
    {
        if (_select is not null)
        {
            Tweens.Kill(_select);
        }
    }

    private void Find()
    {
        _normal ??= Node.Find("normal_text")?.GetComponent<Text>();
        _select ??= Node.Find("select_text");
    }
}
