namespace Cardlume.Engine;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes the curve leaves
/// it with (<see cref="OutTangent"/>) and arrives at it with (<see cref="InTangent"/>). An infinite
/// tangent holds the value until the next key (a step).
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
