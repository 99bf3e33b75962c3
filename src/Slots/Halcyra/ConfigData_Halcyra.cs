namespace Cardlume.Slots.Halcyra;

/// <summary>Halcyra's editor data type; it has no settings of its own and nothing reads it.</summary>
public sealed class ConfigData_Halcyra
{
}
