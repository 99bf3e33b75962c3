
namespace Cardlume.Platform;

/// <summary>
/// The feature switches of the settings popup: music, effects, voice and push. Shown, each toggle takes its stored
/// switch; a toggle's new value plays the button sound and, only when it differs from the stored switch, stores it
/// with its side effects (the music volume at once, the slot sound manager's copies, the push setting sent to the
/// web API), then redraws. A value equal to the stored one changes nothing, so the redraw itself sends nothing.
/// </summary>
public sealed class UISettingFeatures : Component
{
    public enum Feature
    {
        Bgm = 0,
        Sfx = 1,
        Voice = 2,
        Push = 3,
    }

    private static readonly string[] s_paths = ["bgm/toggle", "sfx/toggle", "voice/toggle", "push/toggle"];

    public readonly Toggle?[] toggles = new Toggle?[s_paths.Length];
    public Text? heading;

    private readonly Action<bool>?[] _changed = new Action<bool>?[s_paths.Length];
    private bool _created;

    /// <summary>The stored switch of a feature.</summary>
    public static bool IsOn(Feature feature) => feature switch
    {
        Feature.Bgm => SoundManager.GetInstance().isEnableBGM,
        Feature.Sfx => SoundManager.GetInstance().isEnableSFX,
        Feature.Voice => SoundManager.GetInstance().isEnableVoice,
        _ => PlayerSettingData.GetInstance().IsAllowPush,
    };

    /// <summary>A toggle's new value: the button sound, then the switch and its side effects when the value is new.</summary>
    public void OnToggle(Feature feature, bool value)
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        if (value == IsOn(feature))
        {
            return;
        }
        var sound = SoundManager.GetInstance();
        switch (feature)
        {
            case Feature.Bgm:
                sound.isEnableBGM = value;
                CopyToSlotSound();
                break;
            case Feature.Sfx:
                sound.isEnableSFX = value;
                CopyToSlotSound();
                break;
            case Feature.Voice:
                sound.isEnableVoice = value;
                CopyToSlotSound();
                break;
            case Feature.Push:
                PlayerSettingData.GetInstance().IsAllowPush = value;
                WebServerManager.GetInstance()?.SendChangeSettingPush();
                break;
        }
        Redraw();
    }

    /// <summary>Each toggle takes its stored switch, and its "on" and "off" children show it.</summary>
    public void Redraw()
    {
        for (int i = 0; i < toggles.Length; i++)
        {
            var on = IsOn((Feature)i);
            if (toggles[i] is not { } toggle)
            {
                continue;
            }
            toggle.SetIsOnWithoutNotify(on);
            toggle.Node.Find("on")?.SetActive(on);
            toggle.Node.Find("off")?.SetActive(!on);
        }
    }

    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        EnsureCreated();
        for (int i = 0; i < toggles.Length; i++)
        {
            var feature = (Feature)i;
            _changed[i] ??= value => OnToggle(feature, value);
            toggles[i]?.OnValueChanged.AddListener(_changed[i]!);
        }
        Redraw();
    }

    protected override void OnHide()
    {
        for (int i = 0; i < toggles.Length; i++)
        {
            if (_changed[i] is { } changed)
            {
                toggles[i]?.OnValueChanged.RemoveListener(changed);
            }
        }
    }

    // The slot scene's own switches follow the lobby's while a machine plays.
    private static void CopyToSlotSound() => SlotMachineHooks.FollowSoundSettings();

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        for (int i = 0; i < s_paths.Length; i++)
        {
            toggles[i] = Node.Find("02/" + s_paths[i])?.GetComponent<Toggle>();
        }
        heading = PopupTexts.Find(Node, "01/features");
        PopupTexts.Set(heading, "r_pop_setting_features");
    }
}
