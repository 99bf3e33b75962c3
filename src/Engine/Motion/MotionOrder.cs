namespace Cardlume.Engine;

/// <summary>The order of the motion systems within the motion phase.</summary>
internal static class MotionOrder
{
    public const int Tweens = 0;
    public const int Timelines = 10;
    public const int Animators = 20;
    public const int Skeletons = 30;
    public const int Particles = 40;
    public const int Effects = 50;
}
