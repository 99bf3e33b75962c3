using System.Runtime.InteropServices;
using Cardlume.Engine;

namespace Cardlume.App;

/// <summary>
/// SIGTERM, SIGINT and SIGQUIT end the program as the window's close button does: the frame loop
/// stops after the frame in which the signal is seen, the quit hooks run and what is saved on
/// quit is saved, then the embedded server stops. The program takes these signals itself, with
/// or without the embedded server (which must not take them: see <c>LocalServerHost</c>).
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] s_signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGQUIT];

    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _received;

    public QuitSignals()
    {
        foreach (var signal in s_signals)
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
    }

    /// <summary>A quit signal arrived (set on the signal's thread).</summary>
    public bool Received => _received;

    /// <summary>
    /// Turns a received signal into <see cref="Application.Quit"/> at the start of every frame
    /// (main thread, once the engine was reset for the window).
    /// </summary>
    public void WatchFrames() => FrameLoop.Register(FramePhase.PollInput, () =>
    {
        if (_received && !Application.IsQuitRequested)
        {
            Application.Quit();
        }
    }, order: int.MinValue);

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // The program ends by itself, once the frame has finished and the settings are saved.
        context.Cancel = true;
        _received = true;
    }
}
