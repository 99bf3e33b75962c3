namespace Cardlume.Widgets;

/// <summary>A loading mark that turns a full circle clockwise every second (game time) while it is shown.</summary>
public sealed class LoadingSpinner : Component
{
    public const float DegreesPerSecond = -360f;

    private float _angle;

    protected override void OnShow() => _angle = 0f;

    protected override void OnFrame()
    {
        _angle = (_angle + DegreesPerSecond * Time.DeltaTime) % 360f;
        Node.LocalRotation = Rotation.AroundZ(_angle);
    }
}
