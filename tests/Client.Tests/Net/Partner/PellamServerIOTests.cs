using System.Text.Json.Nodes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Net.Pellam;

namespace Cardlume.Client.Tests.Net.Partner;

public sealed class PellamServerIOTests : IDisposable
{
    private const string Key = "k2l3m4n5o6p7q8r9s0t1u2v3w4x5y6z7a8b9c0d1e2f3g4h5i6j7";

    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<(string Address, JsonNode Body)> _posted = [];
    private readonly List<string> _calls = [];
    private readonly Queue<(HttpResult Result, string Text)> _answers = new();

    public PellamServerIOTests()
    {
        PellamSettings.HostSource = () => "partner.test";
        PellamSettings.AccessKeySource = () => Key;
        PellamServerIO.Transport = (address, body, contentType) =>
        {
            Assert.Equal("application/json", contentType);
            _posted.Add((address, JsonNode.Parse(body)!));
            var (result, text) = _answers.Count > 0 ? _answers.Dequeue() : (HttpResult.Success, "{}");
            return new Answer(result, text);
        };
    }

    public void Dispose()
    {
        PellamServerIO.ResetTransport();
        PellamSettings.Reset();
        _host.Dispose();
    }

    private Cardlume.Net.Pellam.RequestObject Request(object record, string name)
    {
        var request = PellamServerIO.GetInstance().Request(record);
        request.OnComplete = reply => _calls.Add($"complete {name} {reply.GetType().Name}");
        request.OnFail = _ => _calls.Add("fail " + name);
        return request;
    }

    private void Run()
    {
        for (int i = 0; i < 10; i++)
        {
            _host.Step();
        }
    }

    [Fact]
    public void Requests_go_one_at_a_time_to_their_command_with_the_access_key_written_in()
    {
        _answers.Enqueue((HttpResult.Success, """{"result":0,"memberCode":7,"balance":120,"reference":"r1"}"""));
        Request(new ToS_DEPOSIT { memberCode = 7, point = 20, transactionID = "t1" }, "deposit");
        Request(new ToS_BALANCE { memberCode = 7 }, "balance");
        Run();

        Assert.Equal(["https://partner.test/api/channel/tolvek/deposit", "https://partner.test/api/channel/tolvek/balance"],
            _posted.Select(p => p.Address));
        Assert.Equal(Key, (string)_posted[0].Body["accessKey"]!);
        Assert.Equal(("t1", 20), ((string)_posted[0].Body["transactionID"]!, (int)_posted[0].Body["point"]!));
        Assert.Empty(_host.Errors.Select(e => e.Message));
        Assert.Equal(["complete deposit ToC_DEPOSIT", "complete balance ToC_BALANCE"], _calls);
        Assert.Equal(0, PellamServerIO.GetInstance().QueuedCount);
    }

    [Theory]
    [InlineData(HttpResult.HttpError, "{}")]
    [InlineData(HttpResult.NetworkError, "")]
    [InlineData(HttpResult.Success, "not json")]
    public void A_failed_withdrawal_is_reported_to_its_caller_and_the_queue_moves_on(HttpResult result, string text)
    {
        _answers.Enqueue((result, text));
        Request(new ToS_WITHDRAW { memberCode = 7 }, "withdraw");
        Request(new ToS_GET_LIST(), "list");
        Run();

        Assert.Equal(["fail withdraw", "complete list ToC_GET_LIST"], _calls);
    }

    [Fact]
    public void Without_an_access_key_nothing_is_sent_and_each_caller_hears_why()
    {
        PellamSettings.AccessKeySource = () => null;
        Request(new ToS_DEPOSIT { memberCode = 7, point = 20 }, "deposit");
        Request(new ToS_PLAY { memberCode = 7, gameId = 3 }, "play");
        Run();

        Assert.Empty(_posted);
        Assert.Equal(["fail deposit", "fail play"], _calls);
        Assert.All(_host.Logs, entry => Assert.DoesNotContain(Key, entry.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void The_protocol_maps_only_the_partner_records()
    {
        Assert.Equal(("play", typeof(ToC_PLAY)), (PellamProtocol.GetCommand(new ToS_PLAY()), PellamProtocol.GetReturnType(new ToS_PLAY())));
        Assert.Null(PellamProtocol.GetCommand(new Cardlume.Net.ToS_LOBBY()));
        Assert.Null(PellamProtocol.GetReturnType(new Cardlume.Net.ToS_LOBBY()));
    }

    private sealed class Answer(HttpResult result, string text) : WebPost
    {
        public override bool IsDone => true;

        public override HttpResult Result => result;

        public override int StatusCode => result == HttpResult.HttpError ? 500 : 200;

        public override string Text => text;
    }
}
