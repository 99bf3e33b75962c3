/*
 * Names six kinds of callback, numbered from zero in declaration order.
 */
namespace Cardlume.Engine;

internal enum SkeletonCallback
{
    Start,
    Interrupt,
    End,
    Complete,
    Dispose,
    Event,
}
