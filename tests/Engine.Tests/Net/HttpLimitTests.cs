using Cardlume.Tests.Shared;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.Net;

/// <summary>Hostile web servers: silent, stalling, trickling and endless replies.</summary>
public sealed class HttpLimitTests : EngineTest
{
    // Ten times the trickle's pause below: a busy machine that runs the sender's pauses late still keeps its
    // bytes within the idle time of one another.
    private static readonly TimeSpan s_idle = TimeSpan.FromSeconds(1);

    // Released when the test ends, so that no stalled handler outlives it.
    private readonly SemaphoreSlim _never = new(0);

    public override void Dispose()
    {
        _never.Release(100);
        base.Dispose();
    }

    [Fact]
    public void A_transfer_gives_up_after_half_a_minute_without_a_byte_and_has_no_overall_time_out()
    {
        Assert.Equal(TimeSpan.FromSeconds(30), Http.IdleTimeout);
        Assert.Null(Http.Timeout);
    }

    [Theory]
    [InlineData("no reply")]
    [InlineData("head only")]
    [InlineData("half the body")]
    public void A_server_that_stops_answering_gives_a_network_error_after_the_idle_time(string stall)
    {
        using var server = new LoopbackServer(async (_, reply) =>
        {
            if (stall == "head only")
            {
                await reply.SendHead(200, 100, "text/plain");
                await reply.Stream.FlushAsync();
            }
            else if (stall == "half the body")
            {
                await reply.SendInTwoHalves(new byte[100], _never);
                return;
            }
            await _never.WaitAsync(TimeSpan.FromSeconds(10));
        });
        Http.IdleTimeout = s_idle;

        var operation = Http.Post(server.BaseAddress + "ToS_INIT", "{}");
        RealTime.Await(Host, operation);

        Assert.Equal(HttpResult.NetworkError, operation.Result);
        Assert.Contains("Nothing arrived", operation.Error);
    }

    [Fact]
    public void A_reply_that_keeps_moving_is_not_cut_off_however_long_it_takes()
    {
        var body = "slow but steady"u8.ToArray();
        using var server = new LoopbackServer((_, reply) => reply.Trickle(body, TimeSpan.FromMilliseconds(100)));
        Http.IdleTimeout = s_idle;

        var operation = Http.Get(server.BaseAddress + "lang.csv");
        RealTime.Await(Host, operation);

        // Fifteen bytes 100 ms apart take one and a half times the idle limit.
        Assert.Equal(HttpResult.Success, operation.Result);
        Assert.Equal(body, operation.Bytes);
    }

    public static TheoryData<string, long, HttpResult> Lengths => new()
    {
        // A gigabyte announced: refused on the head, before any of it is kept.
        { "announced 1073741824", Http.DefaultMaxReplyBytes, HttpResult.DataError },
        { "announced 1001", 1000, HttpResult.DataError },
        { "announced 1000", 1000, HttpResult.Success },
        // No length announced: read until the limit is passed, then given up.
        { "chunked 5000", 1000, HttpResult.DataError },
        { "chunked 1000", 1000, HttpResult.Success },
        { "chunked 0", 1000, HttpResult.Success },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void A_reply_longer_than_the_limit_is_a_data_error(string shape, long limit, HttpResult expected)
    {
        var parts = shape.Split(' ');
        long length = long.Parse(parts[1]);
        using var server = new LoopbackServer(async (_, reply) =>
        {
            if (parts[0] == "chunked")
            {
                await reply.SendChunked(new byte[length], chunk: 100);
                return;
            }
            await reply.SendHead(200, length, "application/json");
            await reply.Stream.WriteAsync(new byte[Math.Min(length, 1000)]);
            await reply.Stream.FlushAsync();
            if (length > 1000)
            {
                await _never.WaitAsync(TimeSpan.FromSeconds(10));
            }
        });
        Http.MaxReplyBytes = limit;

        var operation = Http.Post(server.BaseAddress + "ToS_INIT", "{}");
        RealTime.Await(Host, operation);

        Assert.Equal(expected, operation.Result);
        if (expected == HttpResult.Success)
        {
            Assert.Equal(length, operation.Bytes.LongLength);
        }
        else
        {
            Assert.Empty(operation.Bytes);
            Assert.Equal(200, operation.StatusCode);
        }
    }
}
