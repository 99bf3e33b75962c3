namespace Cardlume.Engine;

/// <summary>
/// Anything a routine can yield to wait on: the routine resumes once <see cref="KeepWaiting"/>
/// reads false. It is tested when yielded (false continues at once) and then once per frame in
/// the routine phase. The test must not change the object, so one instance can serve many routines.
/// </summary>
public interface IKeepWaiting
{
    bool KeepWaiting { get; }
}
