namespace Cardlume.Engine;

/// <summary>The limits an operation runs under, taken from <see cref="Http"/> when it starts.</summary>
/// <param name="Idle">How long a transfer may go without moving a byte before it fails as a network error.</param>
/// <param name="MaxReplyBytes">The largest body kept in memory; a longer one fails as a data error.</param>
/// <param name="Route">What the request waits for first, and the address it is sent to (<see cref="Http.Route"/>).</param>
internal readonly record struct HttpLimits(TimeSpan Idle, long MaxReplyBytes, Func<string, CancellationToken, Task<string>>? Route = null);
