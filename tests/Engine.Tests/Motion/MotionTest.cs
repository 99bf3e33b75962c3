namespace Cardlume.Engine.Tests.Motion;

/// <summary>
/// A fresh engine stepping 1/16 s per frame: the step is exact in binary, so "after 16 frames a
/// one-second tween is done" holds without rounding allowances.
/// </summary>
public abstract class MotionTest : IDisposable
{
    protected const float Frame = 1f / 16f;

    protected MotionTest()
    {
        Host = HeadlessHost.Start(new HeadlessHostOptions { FrameDelta = Frame });
    }

    protected HeadlessHost Host { get; }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Steps whole frames covering this many seconds.</summary>
    protected void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / Frame));
}

/// <summary>A colour holder standing in for a graphic.</summary>
public sealed class Swatch : IColorTarget
{
    public Color Color { get; set; } = Color.White;
}
