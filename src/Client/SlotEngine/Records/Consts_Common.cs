namespace Cardlume.SlotEngine;

/// <summary>Shared slot constants: symbol animation names, symbol tints and the buttons' navigation setting.</summary>
public static class Consts_Common
{
    public const string MOTION_WAITING = "waiting";
    public const string MOTION_WAITING1 = "waiting1";
    public const string MOTION_WIN = "win";
    public const string MOTION_WIN1 = "win1";
    public const string MOTION_STOP = "stop";
    public const string MOTION_IDLE = "idle";

    public static readonly Color32 COLOR_WHITE = new(255, 255, 255, 255);
    public static readonly Color32 COLOR_BLACK = new(0, 0, 0, 255);
    public static readonly Color32 COLOR_DIMM = new(100, 100, 100, 255);

    /// <summary>Buttons of the bottom bar and the buy-feature popup take no keyboard navigation.</summary>
    public static readonly NavigationMode defaultNavigation = NavigationMode.None;
}
