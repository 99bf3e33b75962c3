namespace Cardlume.SlotEngine;

/// <summary>One spin of the test harness: the line bet, the rule revision, the feature rate of a bought spin, the parameters and the cheat key.</summary>
public class CheatSpinData
{
    public int betPerLine;
    public int rev;
    public int buyFreeSpins;
    public List<int> intParams = new();
    public CheatKeyData? cheatKey;
}
