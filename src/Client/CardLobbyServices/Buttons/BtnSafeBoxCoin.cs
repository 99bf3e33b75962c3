namespace Cardlume.CardLobbyServices;

/// <summary>A safebox button on its coin side: the scene binds its click to <see cref="OnClick"/>.</summary>
public sealed class BtnSafeBoxCoin : Component
{
    public void OnClick() => SafeBoxButtons.Open(PopSafebox.E_TYPE.Coin);
}
