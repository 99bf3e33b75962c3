namespace Cardlume.Engine;

/// <summary>The two clocks a motion component can run on, read once per motion step.</summary>
internal readonly record struct MotionTime(float Scaled, float Unscaled)
{
    public static MotionTime Now => new(Time.DeltaTime, Time.UnscaledDeltaTime);

    public float For(bool unscaled) => unscaled ? Unscaled : Scaled;
}
