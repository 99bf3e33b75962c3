namespace Cardlume.Engine;

/// <summary>An effect graphic that moves on each motion step.</summary>
internal interface IMotionEffect
{
    void Step(MotionTime time);
}
