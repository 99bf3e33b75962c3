namespace Cardlume.Engine;

/// <summary>Yielded by a routine: resume once the predicate returns false (tested when yielded, then each frame).</summary>
public sealed class WaitWhile : IKeepWaiting
{
    private readonly Func<bool> _predicate;

    public WaitWhile(Func<bool> predicate) => _predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));

    public bool KeepWaiting => _predicate();
}
