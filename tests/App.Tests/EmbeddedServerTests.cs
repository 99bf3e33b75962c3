/*
 * Checks that the embedded server keeps a stable address across restarts and where its default
 * store lies. Each restart test starts a server on a temporary folder, notes its port, disposes it
 * and starts another on the same folder, so only what the first start left there can link the two.
 * The folder is deleted after each test.
 */
using System.Net;
using System.Net.Sockets;

namespace Cardlume.App.Tests;

public sealed class EmbeddedServerTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("cardlume-embedded-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public async Task A_second_start_listens_where_the_first_did_so_its_addresses_stay_valid()
    {
        int first;
        await using (var server = await EmbeddedServer.StartAsync(_folder.FullName))
        {
            first = server.Addresses.WebBase.Port;
        }

        await using var again = await EmbeddedServer.StartAsync(_folder.FullName);

        Assert.Equal(first, again.Addresses.WebBase.Port);
    }

    [Fact]
    public async Task A_port_taken_since_the_last_start_gives_way_to_a_free_one()
    {
        int first;
        await using (var server = await EmbeddedServer.StartAsync(_folder.FullName))
        {
            // Disposing the server at the end of this block frees the port, so the squatter below
            // can bind it.
            first = server.Addresses.WebBase.Port;
        }
        var squatter = new TcpListener(IPAddress.Loopback, first);
        squatter.Start();
        try
        {
            await using var again = await EmbeddedServer.StartAsync(_folder.FullName);

            Assert.NotEqual(first, again.Addresses.WebBase.Port);
            using var client = new HttpClient();
            // A different port alone would not show a working server, so a file is fetched through
            // the new address.
            var reply = await client.GetAsync(again.Addresses.AssetBase + "lang.csv");
            Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        }
        finally
        {
            squatter.Stop();
        }
    }

    [Fact]
    public void The_default_store_is_an_absolute_path_in_the_users_data_folder()
    {
        var folder = EmbeddedServer.DefaultDataFolder;

        Assert.True(Path.IsPathFullyQualified(folder));
        Assert.EndsWith(Path.Combine("Cardlume", "LocalServer"), folder);
        Assert.False(folder.StartsWith(Path.GetTempPath(), StringComparison.Ordinal));
    }
}
