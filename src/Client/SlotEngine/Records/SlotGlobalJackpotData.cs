namespace Cardlume.SlotEngine;

/// <summary>One top-bar jackpot of a machine: the picture name and the ratio its value is made of.</summary>
public class SlotGlobalJackpotData
{
    public string img_name;
    public int jackpot_ratio;

    public SlotGlobalJackpotData(string img_name, int jackpot_ratio)
    {
        this.img_name = img_name;
        this.jackpot_ratio = jackpot_ratio;
    }
}
