using Cardlume.Engine;

namespace Cardlume.Net;

public sealed partial class GameServerManager
{
    private static readonly TimeSpan HeartbeatThreadInterval = TimeSpan.FromMilliseconds(5000);

    private CancellationTokenSource? _heartbeatLoop;

    /// <summary>
    /// Starts the background heartbeat loop of the connection that just opened, ending the previous
    /// one. The loop ends when its connection closes or stops being the current one, so at most one
    /// loop runs per connection and none sends after its connection has closed.
    /// </summary>
    private void StartHeartbeatLoop()
    {
        StopHeartbeatLoop();
        var stop = new CancellationTokenSource();
        _heartbeatLoop = stop;
        var connection = socketio.CurrentConnection;
        var delay = GameServerHooks.HeartbeatDelay;
        _ = Task.Run(() => HeartbeatLoopAsync(connection, delay, stop.Token));
    }

    private void StopHeartbeatLoop()
    {
        var loop = _heartbeatLoop;
        _heartbeatLoop = null;
        if (loop is not null)
        {
            loop.Cancel();
            loop.Dispose();
        }
    }

    /// <summary>
    /// Every 5 seconds of wall-clock time, while <see cref="useHeartBeatThread"/> is set, postpones the
    /// main-loop heartbeat and sends one. The game clock is read as the main thread last published it.
    /// </summary>
    private async Task HeartbeatLoopAsync(object? connection, Func<TimeSpan, CancellationToken, Task> delay, CancellationToken stop)
    {
        try
        {
            while (true)
            {
                await delay(HeartbeatThreadInterval, stop).ConfigureAwait(false);
                if (stop.IsCancellationRequested || !socketio.IsCurrentAndOpen(connection))
                {
                    return;
                }
                if (useHeartBeatThread)
                {
                    time_heartBeat = Volatile.Read(ref _gameClock) + HeartbeatInterval;
                    try
                    {
                        SendHeartBeat(connection);
                    }
                    catch (Exception e)
                    {
                        // One failed heartbeat (a failing send listener) does not end the loop.
                        Log.Exception(e, "Game server background heartbeat");
                    }
                }
            }
        }
        catch (OperationCanceledException)
        {
            // The connection closed.
        }
        catch (Exception e)
        {
            Log.Exception(e, "Game server heartbeat loop");
        }
    }
}
