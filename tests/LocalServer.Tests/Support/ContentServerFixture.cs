namespace Cardlume.LocalServer.Tests.Support;

/// <summary>One developer-mode server with its asset content, shared by tests that only read from it.</summary>
public sealed class ContentServerFixture : IAsyncLifetime
{
    private TestServer? _server;

    public TestServer Server => _server ?? throw new InvalidOperationException("The fixture has not started.");

    public async Task InitializeAsync() => _server = await TestServer.StartAsync(developerMode: true, assetContent: true);

    public async Task DisposeAsync()
    {
        if (_server is not null)
        {
            await _server.DisposeAsync();
        }
    }
}
