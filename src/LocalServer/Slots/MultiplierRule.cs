namespace Cardlume.LocalServer.Slots;

/// <summary>How the multipliers of several wilds in one win combine.</summary>
public enum MultiplierRule
{
    Add,
    Multiply,
}
