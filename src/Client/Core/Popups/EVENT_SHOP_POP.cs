namespace Cardlume.Core;

/// <summary>The frame of a shop deal popup, named by the deal's background asset.</summary>
public enum EVENT_SHOP_POP
{
    EVENT_FIRST_TIME_DEAL = 0,
    EVENT_BASE_FRAME = 1,
}
