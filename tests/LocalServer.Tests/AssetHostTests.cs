/*
 * Checks how a running test server hands out the files of its assets folder, and how asset names
 * turn into paths. The HTTP tests start a TestServer of their own, put the needed file in place
 * with WriteAsset and fetch it below server.Addresses.AssetBase. Names that try to climb out of
 * the folder go through RawGetAsync, which writes the request line on a plain socket, because
 * HttpClient would tidy the path before sending it. The name rules are also tested directly on
 * AssetNames.TryResolve, without a server.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using Cardlume.LocalServer.Assets;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

public class AssetHostTests
{
    [Theory]
    [InlineData("lang.csv")]
    [InlineData("Table_Config.txt")]
    [InlineData("slotmachine/velmora/pack-1.bin")]
    public async Task A_file_of_the_asset_folder_is_served_with_its_length(string name)
    {
        await using var server = await TestServer.StartAsync();
        // The two Hangul letters take three bytes each, so the content is 23 bytes but 19
        // characters; a length counted in characters would fail the check below.
        var content = Encoding.UTF8.GetBytes("key,ko,en\nok,\uD655\uC778,OK\n");
        WriteAsset(server, name, content);
        using var http = new HttpClient();

        using var response = await http.GetAsync(new Uri(server.Addresses.AssetBase, name));

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(content.Length, response.Content.Headers.ContentLength);
        Assert.Equal(content, await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task A_byte_range_is_served_for_resumed_downloads()
    {
        await using var server = await TestServer.StartAsync();
        // Each byte holds its own offset, so the body of a partial reply shows which part of the
        // file it came from.
        WriteAsset(server, "pack.bin", Enumerable.Range(0, 100).Select(i => (byte)i).ToArray());
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(server.Addresses.AssetBase, "pack.bin"));
        // A range with no end runs to the last byte: from 90 in a file of 100 bytes, that is bytes
        // 90 to 99, ten in all.
        request.Headers.Range = new RangeHeaderValue(90, null);

        using var response = await http.SendAsync(request);

        Assert.Equal(HttpStatusCode.PartialContent, response.StatusCode);
        Assert.Equal(10, response.Content.Headers.ContentLength);
        Assert.Equal(Enumerable.Range(90, 10).Select(i => (byte)i).ToArray(), await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task A_missing_file_is_not_found()
    {
        await using var server = await TestServer.StartAsync();
        using var http = new HttpClient();

        using var response = await http.GetAsync(new Uri(server.Addresses.AssetBase, "lang.csv"));

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    // Sent byte for byte, as a hostile peer would, past any client-side path clean-up.
    [Theory]
    [InlineData("/assets/../cardlume.db")]
    [InlineData("/assets/%2e%2e/cardlume.db")]
    [InlineData("/assets/..%2fcardlume.db")]
    [InlineData("/assets/..%5ccardlume.db")]
    [InlineData("/assets/sub/../../cardlume.db")]
    [InlineData("/assets/.secret")]
    public async Task Names_that_leave_the_asset_folder_are_not_served(string rawPath)
    {
        await using var server = await TestServer.StartAsync();
        // Creates assets/sub, so the case that climbs through sub passes a real directory, and
        // creates the assets folder that the next write needs.
        WriteAsset(server, "sub/keep.txt", "x"u8.ToArray());
        // The dot file really exists, so its refusal can't be explained by a missing file.
        await File.WriteAllTextAsync(Path.Combine(server.Folder, "assets", ".secret"), "hidden");

        var statusLine = await RawGetAsync(server.Addresses.AssetBase.Port, rawPath);

        Assert.DoesNotContain(" 200 ", statusLine);
        Assert.DoesNotContain(" 206 ", statusLine);
    }

    [Theory]
    [InlineData("lang.csv", true)]
    [InlineData("slotmachine/velmora/pack.bin", true)]
    [InlineData("a.b-c_d.txt", true)]
    [InlineData("", false)]
    [InlineData("..", false)]
    [InlineData("../lang.csv", false)]
    [InlineData("sub/../../x", false)]
    [InlineData(".hidden", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("sub//x", false)]
    [InlineData("sub\\x", false)]
    [InlineData("C:x", false)]
    [InlineData("%2e%2e", false)]
    [InlineData("name with space.txt", false)]
    public void Only_plain_relative_names_resolve_inside_the_folder(string name, bool resolves)
    {
        var root = Path.Combine(Path.GetTempPath(), "asset-root");

        var ok = AssetNames.TryResolve(root, name, out var path);

        Assert.Equal(resolves, ok);
        if (ok)
        {
            // The separator is part of the prefix, so a sibling folder such as asset-root2 would
            // not count as inside.
            Assert.StartsWith(Path.GetFullPath(root) + Path.DirectorySeparatorChar, path);
        }
    }

    private static void WriteAsset(TestServer server, string name, byte[] content)
    {
        var path = Path.Combine(server.Folder, "assets", name);
        // Names such as slotmachine/velmora/pack-1.bin need their directories first; the call does
        // nothing when they already exist.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, content);
    }

    private static async Task<string> RawGetAsync(int port, string rawPath)
    {
        using var tcp = new TcpClient();
        await tcp.ConnectAsync("127.0.0.1", port);
        var stream = tcp.GetStream();
        // The empty line ends the headers, without which the server would keep waiting for more of
        // the request.
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"GET {rawPath} HTTP/1.1\r\nHost: 127.0.0.1\r\nConnection: close\r\n\r\n"));
        using var reader = new StreamReader(stream, Encoding.ASCII);
        // A server that accepts the connection but sends nothing fails the test after 15 seconds
        // instead of hanging the run.
        using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(15));
        // ReadLineAsync gives null when the connection closes before any data, which becomes an
        // empty status line here.
        return await reader.ReadLineAsync(guard.Token) ?? string.Empty;
    }
}
