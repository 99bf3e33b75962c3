namespace Cardlume.Engine;

/// <summary>Yielded by a routine: resume once the predicate returns true (tested when yielded, then each frame).</summary>
public sealed class WaitUntil : IKeepWaiting
{
    private readonly Func<bool> _predicate;

    public WaitUntil(Func<bool> predicate) => _predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));

    public bool KeepWaiting => !_predicate();
}
