namespace Cardlume.Slots.Brisquet;

/// <summary>Brisquet's own setting: how long the all-wins display lasts on a big win before the spin goes on.</summary>
public sealed class ConfigData_Brisquet
{
    /// <summary>Seconds.</summary>
    public float allWinDelayTime = 0.9f;
}
