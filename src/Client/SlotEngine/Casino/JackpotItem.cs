namespace Cardlume.SlotEngine;

/// <summary>
/// One row of the top bar's jackpot panel: the jackpot's name picture, its name in the client's language over it
/// (when the machine gives a key) and its value at the current bet.
/// </summary>
public sealed class JackpotItem : Component
{
    /// <summary>Told (with true: close by itself) whenever the row shows a new value; the panel opens.</summary>
    public Action<bool>? OnChange;
    public Image? img_text;
    public Text? tf_name;
    public Text? tf_jackpot;
    public SlotGlobalJackpotData? data;

    private Action? _update;

    public void InitData(SlotGlobalJackpotData entry)
    {
        data = entry;
        Display();
    }

    public void Display()
    {
        if (data is null)
        {
            return;
        }
        if (img_text is not null)
        {
            img_text.SpriteName = data.img_name;
        }
        if (tf_name is not null)
        {
            tf_name.Content = data.name_key is null ? "" : LocalizingManagerSlot.Get(data.name_key);
        }
        ProcessUpdateJackpot();
    }

    /// <summary>The value the machine's rules make of the ratio, with thousands separated by commas.</summary>
    public void ProcessUpdateJackpot()
    {
        if (data is null)
        {
            return;
        }
        long value = SlotRuleManager.Instance?.ProjectClassificationJackpotValue(data.jackpot_ratio) ?? 0;
        if (tf_jackpot is not null)
        {
            tf_jackpot.Content = SlotStringUtil.GetLastSize(value, 0f, false, "");
        }
        OnChange?.Invoke(true);
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        OnChange = null;
        data = null;
        _update = null;
    }

    protected override void OnWake()
    {
        img_text = Node.Find("ImgText")?.GetComponent<Image>();
        tf_name = Node.Find("Name")?.GetComponent<Text>();
        tf_jackpot = Node.Find("Num")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        _update ??= ProcessUpdateJackpot;
        SlotRuleManager.OnChangeTotalBet += _update;
    }

    protected override void OnHide() => SlotRuleManager.OnChangeTotalBet -= _update;
}
