/*
 * Selects whether a tween's progress stops, wraps or turns back at its duration.
 */
namespace Cardlume.SlotEngine.Tessel;

public enum TweenType
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
}
