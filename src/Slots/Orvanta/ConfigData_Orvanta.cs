namespace Cardlume.Slots.Orvanta;

/// <summary>Orvanta's own settings: per reel, lists of dummy strips of the base game and of free spins, as JSON texts (empty: none).</summary>
public sealed class ConfigData_Orvanta
{
    public string str_symbol_dummy_basespin = "";
    public string str_symbol_dummy_freespin = "";
}
