namespace Cardlume.Core;

/// <summary>Plays the normal button sound on its button's click.</summary>
public sealed class SoundButton : Component
{
    /// <summary>The component is enabled and the object has no button or an enabled one.</summary>
    public bool canPlay => Enabled && (GetComponent<Button>() is not { } button || button.Enabled);

    public void OnClick()
    {
        if (canPlay)
        {
            SoundManager.GetInstance().PlayButton(ButtonSoundType.NormalBtn);
        }
    }

    protected override void OnWake() => GetComponent<Button>()?.OnClick.AddListener(OnClick);
}
