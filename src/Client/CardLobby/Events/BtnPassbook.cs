using Cardlume.CardLobbyServices;

namespace Cardlume.CardLobby.Events;

/// <summary>The safebox passbook's button: always shown (its body hidden until the first set-up), no badge; a press opens the passbook.</summary>
public sealed class BtnPassbook : LobbyEventButton
{
    public const string SOUND = "ETC_CLICK_SAFEBOX";

    protected override bool IsOpen => true;

    public override void Init() => SetUp();

    public override void OnClickBtn(Node button)
    {
        var popup = PopupManager.GetInstance()?.Open(PopSafebox.TEMPLATE)?.GetComponent<PopSafebox>();
        popup?.SetType(PopSafebox.E_TYPE.Passbook);
        SoundManager.GetInstance().PlaySFXBundle(SOUND, 1f, false, null);
    }

    protected override void OnWake()
    {
        base.OnWake();
        alert = null;
        body?.SetActive(false);
    }
}
