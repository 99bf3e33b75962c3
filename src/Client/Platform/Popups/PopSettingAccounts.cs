namespace Cardlume.Platform;

/// <summary>
/// The choice between two accounts after a link request found that the provider already has a game account of
/// its own: two account cards (the current account first, the target second), each with the button that keeps
/// it. The popup has no buttons of its own; the back key closes it.
/// </summary>
public sealed class PopSettingAccounts : PopupBase
{
    public const string TEMPLATE = "pop_settingAccounts";
    public const int Cards = 2;

    public Text? title;
    public Text? text;
    public Text? text_sub;
    public readonly PopSettingAccountInfo?[] list_info = new PopSettingAccountInfo?[Cards];

    private bool _created;

    /// <summary>
    /// Opens the popup with the accounts; nothing more for a missing list or one of fewer than two. None in a scene
    /// without popups.
    /// </summary>
    public static PopSettingAccounts? Create(IReadOnlyList<P_LinkAccountData?>? list)
    {
        if (PopupManager.GetInstance() is not { } manager)
        {
            return null;
        }
        var popup = manager.Open(TEMPLATE).GetComponent<PopSettingAccounts>()
            ?? throw new NullReferenceException($"The popup \"{TEMPLATE}\" has no {nameof(PopSettingAccounts)}.");
        if (list is null || list.Count < Cards)
        {
            return popup;
        }
        var depth = popup.canvas?.SortingOrder ?? 0;
        for (int i = 0; i < Cards; i++)
        {
            popup.list_info[i]?.Init(list[i], depth);
        }
        return popup;
    }

    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        EnsureCreated();
        base.OnShow();
    }

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        var body = Node.Find("body");
        title = body?.Find("title")?.GetComponent<Text>();
        text = body?.Find("text")?.GetComponent<Text>();
        text_sub = body?.Find("contents/text")?.GetComponent<Text>();
        for (int i = 0; i < Cards; i++)
        {
            list_info[i] = body?.Find("contents/PopSettingAccountInfo" + i)?.GetComponent<PopSettingAccountInfo>();
        }
        PopupTexts.Set(title, "r_pop_setting_accounts_title");
        PopupTexts.Set(text, "r_pop_setting_accounts_desc");
        PopupTexts.Set(text_sub, "r_pop_setting_accounts_desc1");
    }
}
