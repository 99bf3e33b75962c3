namespace Cardlume.CardLobby.Events;

/// <summary>The entries of the lobby's event strip, in strip order; each name is its button's child name.</summary>
public enum EvectIconType
{
    btn_piggy = 0,
    btn_levelup = 1,
    btn_tendayattend = 2,
    btn_Heal = 3,
    btn_Made = 4,
    btn_HealGirl = 5,
    btn_MadeGirl = 6,
}
