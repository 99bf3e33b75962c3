
namespace Cardlume.Platform;

/// <summary>
/// The document and account links of the settings popup: the privacy policy, the terms of service and the
/// responsible gaming pages (addresses from the language file, opened in the browser) and the account deletion.
/// </summary>
public sealed class UISettingEtc : Component
{
    private static readonly string[] s_labels =
        ["r_pop_setting_privacy_policy", "r_pop_setting_terms_of_service", "r_pop_setting_responsible_gaming", "r_pop_setting_delete_account"];
    private static readonly string[] s_addresses = ["url_policy", "url_terms", "url_gamble"];

    public readonly Button?[] buttons = new Button?[s_labels.Length];

    private readonly Action?[] _pressed = new Action?[s_labels.Length];
    private bool _created;

    /// <summary>A press: the button sound, then the document page, or the deletion popup at its first page.</summary>
    public void OnPress(int index)
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        if (index < s_addresses.Length)
        {
            ServerPopupRoutes.WebView("", LocalizingManager.GetStr(s_addresses[index]));
            return;
        }
        PopSettingAccountsDelete.Create(PopSettingAccountsDelete.DeleteType.Deletion, null);
    }

    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        EnsureCreated();
        for (int i = 0; i < buttons.Length; i++)
        {
            int index = i;
            _pressed[i] ??= () => OnPress(index);
            buttons[i]?.OnClick.AddListener(_pressed[i]!);
        }
    }

    protected override void OnHide()
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            if (_pressed[i] is { } pressed)
            {
                buttons[i]?.OnClick.RemoveListener(pressed);
            }
        }
    }

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        for (int i = 0; i < s_labels.Length; i++)
        {
            var name = "0" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            buttons[i] = PopupTexts.Button(Node, name);
            PopupTexts.Set(Node, name + "/text", s_labels[i]);
        }
    }
}
