namespace Cardlume.Slots.Quorline;

/// <summary>Quorline's own settings: none beside the client data.</summary>
public sealed class ConfigData_Quorline
{
}
