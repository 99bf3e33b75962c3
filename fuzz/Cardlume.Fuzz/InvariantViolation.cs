namespace Cardlume.Fuzz;

/// <summary>A parser broke one of its promises for some input.</summary>
public sealed class InvariantViolation : Exception
{
    public InvariantViolation(string promise)
        : base(promise)
    {
    }
}
