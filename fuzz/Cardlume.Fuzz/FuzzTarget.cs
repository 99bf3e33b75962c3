namespace Cardlume.Fuzz;

/// <summary>
/// One parser that server bytes reach, driven the way the client drives it. <see cref="Run"/> feeds one
/// input and checks the parser's promises; a broken promise is an <see cref="InvariantViolation"/>, and
/// any other exception that leaves <see cref="Run"/> got past the parser's own failure path. Either is a
/// crash to the fuzzer.
/// </summary>
public abstract class FuzzTarget
{
    /// <summary>The target's name on the command line and its corpus folder.</summary>
    public abstract string Name { get; }

    /// <summary>Feeds one input; returns normally when every promise held.</summary>
    public abstract void Run(ReadOnlySpan<byte> data);

    /// <summary>Valid inputs made from real messages or files, the seeds of a campaign.</summary>
    public abstract IEnumerable<(string Name, byte[] Data)> Samples();

    protected static void Check(bool holds, string promise)
    {
        if (!holds)
        {
            throw new InvariantViolation(promise);
        }
    }
}
