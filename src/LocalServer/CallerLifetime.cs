using Microsoft.Extensions.Hosting;

namespace Cardlume.LocalServer;

/// <summary>
/// The web host's lifetime when it is hosted by a program: it takes no console signals (the
/// host's console lifetime would swallow SIGTERM, SIGINT and SIGQUIT of the whole process); the
/// program decides when to stop and calls <see cref="LocalServerHost.StopAsync"/>.
/// </summary>
internal sealed class CallerLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
