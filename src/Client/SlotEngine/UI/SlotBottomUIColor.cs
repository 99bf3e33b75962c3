namespace Cardlume.SlotEngine;

/// <summary>The colour scheme of the bottom bar's main line when it shows "0".</summary>
public enum SlotBottomUIColor
{
    BROWN = 0,
    BLUE = 1,
}
