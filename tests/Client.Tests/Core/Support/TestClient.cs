using Cardlume.Core;

namespace Cardlume.Client.Tests.Core;

/// <summary>The client as the executable registers it: the application core, then every subsystem of the client.</summary>
internal static class TestClient
{
    public static ClientRegistry Register() => ClientBootstrap.Register(ClientSubsystems.All);
}
