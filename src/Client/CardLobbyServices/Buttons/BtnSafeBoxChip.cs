namespace Cardlume.CardLobbyServices;

/// <summary>A safebox button on its chip side: the scene binds its click to <see cref="OnClick"/>.</summary>
public sealed class BtnSafeBoxChip : Component
{
    public void OnClick() => SafeBoxButtons.Open(PopSafebox.E_TYPE.Chip);
}
