namespace Cardlume.Engine;

/// <summary>
/// What a state is doing: its name, clip length, and normalised time (0 at the start, 1 at the
/// end of the first pass; looping states count on: 2.25 is a quarter into the third pass).
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop, float Speed)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
