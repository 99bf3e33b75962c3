using Cardlume.Core;

namespace Cardlume.Client.Tests.Core;

/// <summary>The client as the executable registers it: the application core, then every subsystem of the client.</summary>
internal static class TestClient
{
    public static ClientRegistry Register() => ClientBootstrap.Register(ClientSubsystems.All);

    /// <summary>The client without the subsystems <paramref name="left"/> names, as a build without them would be.</summary>
    public static ClientRegistry RegisterWithout(params string[] left) =>
        ClientBootstrap.Register(ClientSubsystems.All.Where(subsystem => !left.Contains(subsystem.Name)));
}
