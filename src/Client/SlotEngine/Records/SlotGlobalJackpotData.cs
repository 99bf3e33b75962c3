namespace Cardlume.SlotEngine;

/// <summary>
/// One top-bar jackpot of a machine: the picture name, the ratio its value is made of and, where the picture is a
/// plate without words, the language key of the name written over it.
/// </summary>
public class SlotGlobalJackpotData
{
    public string img_name;
    public int jackpot_ratio;
    public string? name_key;

    public SlotGlobalJackpotData(string img_name, int jackpot_ratio, string? name_key = null)
    {
        this.img_name = img_name;
        this.jackpot_ratio = jackpot_ratio;
        this.name_key = name_key;
    }
}
