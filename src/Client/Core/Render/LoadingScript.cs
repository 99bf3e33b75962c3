namespace Cardlume.Core;

/// <summary>A spinner that turns its picture by <see cref="oneStepAngle"/> degrees every <see cref="timeStep"/> seconds.</summary>
public sealed class LoadingScript : Component
{
    public Node? image;

    public float timeStep;

    public float oneStepAngle;

    public float startTime;

    protected override System.Collections.IEnumerator? OnStart()
    {
        startTime = Time.TotalTime;
        return null;
    }

    protected override void OnFrame()
    {
        if (Time.TotalTime - startTime < timeStep || image is null)
        {
            return;
        }
        image.LocalRotation *= Rotation.AroundZ(oneStepAngle);
        startTime = Time.TotalTime;
    }
}
