using System.Numerics;

namespace Cardlume.Dating;

/// <summary>
/// The costume-change flash of a dating card: armed by <see cref="SetReady"/> for the card's character (every
/// screen that sends a costume change arms it), it plays whenever the characters or settings change while the lobby
/// character is that character: the flash restarts over the character, the character flashes white and the change sound plays. Playing does not
/// disarm it; the next <see cref="SetReady"/> for another character does.
/// </summary>
public sealed class ViewCostumeChangeEffect : Component
{
    public const string Sound = "ETC_CHANGE_CUSTUME";

    private static readonly SessionValue<Action<string>?> s_onReady = new();

    public InteractionCharacter? interactionGirlChar;
    public Node? fx;
    public GirlCharInfoData? data;
    public bool showChangeEffect;

    private Action<string>? _onReady;
    private Action? _onChange;

    /// <summary>Raised with a character id when a costume change of that character is about to be sent.</summary>
    public static event Action<string>? OnReady
    {
        add => s_onReady.Value += value;
        remove => s_onReady.Value -= value;
    }

    public static void SetReady(string id_girl) => s_onReady.Value?.Invoke(id_girl);

    public void Init(GirlCharInfoData record) => data = record;

    protected override void OnWake()
    {
        interactionGirlChar = Node.Find("interactionGirlChar")?.GetComponent<InteractionCharacter>();
        fx = Node.Find("Fx_Date_Change_Cloth");
        fx?.SetActive(false);
    }

    protected override void OnShow()
    {
        fx?.SetActive(false);
        _onReady ??= Arm;
        _onChange ??= Play;
        OnReady += _onReady;
        var store = WebServerData.GetInstance();
        store.girlCharData.OnChange += _onChange;
        store.settingData.OnChange += _onChange;
    }

    protected override void OnHide()
    {
        if (_onReady is not null)
        {
            OnReady -= _onReady;
        }
        if (_onChange is not null)
        {
            var store = WebServerData.GetInstance();
            store.girlCharData.OnChange -= _onChange;
            store.settingData.OnChange -= _onChange;
        }
    }

    private void Arm(string id_girl) => showChangeEffect = data is not null && data.id_girl == id_girl;

    private void Play()
    {
        if (!showChangeEffect || data is null || WebServerData.GetInstance().settingData.girlchar != data.id_girl || fx is null)
        {
            return;
        }
        fx.SetActive(false);
        fx.SetActive(true);
        if (interactionGirlChar is not null)
        {
            var p = fx.LocalPosition;
            fx.LocalPosition = new Vector3(interactionGirlChar.Node.LocalPosition.X, p.Y, p.Z);
            interactionGirlChar.WhiteOut();
        }
        SoundManager.GetInstance().PlaySFXBundle(Sound, 1f, false, null);
    }
}
