using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Logging;

public sealed class TavrixPublicLogTests : HostTest
{
    [Theory]
    [InlineData("type")]
    [InlineData("userid")]
    public void A_report_that_already_holds_an_added_field_is_dropped_quietly(string field)
    {
        var sender = TavrixPublicLog.GetInstance()!;

        sender.SendPublicLog("QueueError", new Dictionary<string, string> { [field] = "x" });
        Host.Step(3);

        Assert.Single(LogLinesWith("was dropped"));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void The_address_is_the_language_file_base_the_server_word_and_the_type()
    {
        Assert.Equal(LocalizingManager.GetStr("public_log_url") + "REAL_QueueError", TavrixPublicLog.GetUri("QueueError"));
        Assert.Equal("https://log.cardlume.net/event/REAL_QueueError", TavrixPublicLog.GetUri("QueueError"));
    }
}
