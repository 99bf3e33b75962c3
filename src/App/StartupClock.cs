using System.Diagnostics;
using Cardlume.Engine;
using Cardlume.Lobby;

namespace Cardlume.App;

/// <summary>
/// Logs how long the start took: from the process's start to the first frame that shows the lobby, once per run
/// ("Started: the lobby shows N.NN s after the process started"), the figure a start's measurement reads.
/// </summary>
public static class StartupClock
{
    public const string LinePrefix = "Started: the lobby shows ";

    public static void Watch()
    {
        FrameSystem? watch = null;
        watch = FrameLoop.Register(FramePhase.EndOfFrame, () =>
        {
            if (SceneLobby.GetInstance() is not { Node.ActiveInHierarchy: true })
            {
                return;
            }
            FrameLoop.Unregister(watch);
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Log.Info(FormattableString.Invariant($"{LinePrefix}{since.TotalSeconds:0.00} s after the process started"));
        });
    }
}
