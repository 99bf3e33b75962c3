namespace Cardlume.CardLobbyServices;

/// <summary>
/// The settings page of the notifications: push and night push. The rows store where the notifications and the
/// server report read (night push per player). A player's change keeps night push only with push on, tells the
/// player what changed and reports both flags to the server.
/// </summary>
public sealed class UISettingNotice : Component
{
    public SettingItem? setting_push;
    public SettingItem? setting_nightPush;

    private bool _created;
    private Action? _onChangePush;
    private Action? _onChangeNightPush;

    public bool IsPush() => setting_push?.GetIndex() == 1;

    public bool IsNightPush() => setting_nightPush?.GetIndex() == 1;

    /// <summary>The player just changed the push row.</summary>
    public void OnChangePush()
    {
        bool push = IsPush();
        bool night = IsNightPush();
        Apply(PopAgree.ChangePushOptions(!push, night, push, night));
    }

    /// <summary>The player just changed the night-push row.</summary>
    public void OnChangeNightPush()
    {
        bool push = IsPush();
        bool night = IsNightPush();
        Apply(PopAgree.ChangePushOptions(push, !night, push, night));
    }

    protected override void OnWake() => Create();

    protected override void OnShow()
    {
        Create();
        _onChangePush ??= OnChangePush;
        _onChangeNightPush ??= OnChangeNightPush;
        if (setting_push is not null)
        {
            setting_push.OnClick += _onChangePush;
        }
        if (setting_nightPush is not null)
        {
            setting_nightPush.OnClick += _onChangeNightPush;
        }
    }

    protected override void OnHide()
    {
        if (setting_push is not null)
        {
            setting_push.OnClick -= _onChangePush;
        }
        if (setting_nightPush is not null)
        {
            setting_nightPush.OnClick -= _onChangeNightPush;
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _onChangePush = null;
        _onChangeNightPush = null;
    }

    private void Apply((bool Push, bool NightPush) kept)
    {
        setting_push?.SetIndex(kept.Push ? 1 : 0);
        setting_nightPush?.SetIndex(kept.NightPush ? 1 : 0);
        WebServerManager.GetInstance()?.SendChangeSettingPush();
    }

    private void Create()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        setting_push ??= Node.Find("Push/settingItem")?.GetComponent<SettingItem>();
        setting_nightPush ??= Node.Find("NightPush/settingItem")?.GetComponent<SettingItem>();
    }
}
