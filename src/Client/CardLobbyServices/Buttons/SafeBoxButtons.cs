namespace Cardlume.CardLobbyServices;

/// <summary>What both safebox buttons do: open the safe again on the side asked for, with its click sound.</summary>
public static class SafeBoxButtons
{
    public const string ClickSound = "ETC_CLICK_SAFEBOX";

    /// <summary>Opens "pop_safebox" (hidden and shown again when it is open) on that side.</summary>
    public static void Open(PopSafebox.E_TYPE side)
    {
        PopupManager.GetInstance()?.Open(PopSafebox.TEMPLATE)?.GetComponent<PopSafebox>()?.SetType(side);
        SoundManager.GetInstance().PlaySFXBundle(ClickSound, 1f, false, null);
    }
}
