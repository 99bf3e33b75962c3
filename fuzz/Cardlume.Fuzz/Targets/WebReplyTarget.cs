using System.Text;
using Cardlume.Net;

namespace Cardlume.Fuzz.Targets;

/// <summary>
/// A web reply body, decoded as UTF-8 the way the transport reads it and handed to the reply decoder.
/// The decoder reports every bad reply as a failed result and never throws.
/// </summary>
public sealed class WebReplyTarget : FuzzTarget
{
    public override string Name => "webreply";

    public override void Run(ReadOnlySpan<byte> data)
    {
        var text = Encoding.UTF8.GetString(data);
        var result = WebJson.DecodeReply(text);
        if (result.IsSuccess)
        {
            var bar = text.IndexOf('|');
            Check(result.ClassName == text[..bar], "a decoded reply keeps the class name it gave");
            Check(WebRecordRegistry.TryGetReplyType(result.ClassName, out var type) && result.Record.GetType() == type,
                "a decoded reply is a record of the class it named");
        }
        else
        {
            Check(result.Record is null && result.Failure.Message.Length > 0, "a failed reply carries a failure and no record");
        }
    }

    public override IEnumerable<(string Name, byte[] Data)> Samples()
    {
        // Every reply record as the server writes it, with every member present.
        foreach (var type in WebRecordRegistry.Replies)
        {
            var record = Activator.CreateInstance(type)!;
            yield return (type.Name, Encoding.UTF8.GetBytes(type.Name + "|" + WebJson.Serialize(record)));
        }
        yield return ("ToC_HELLO-url", Encoding.UTF8.GetBytes("ToC_HELLO|{\"gameUrl\":\"https://game.example.net/api/\"}"));
        yield return ("ToC_ERROR-popup", Encoding.UTF8.GetBytes(
            "ToC_ERROR|{\"errorPopup\":{\"type\":\"RESTART\",\"title\":\"오류\",\"text\":\"세션이 만료되었습니다\",\"options\":{\"CODE\":\"401\"}," +
            "\"popup\":{\"type\":\"OK\",\"title\":\"t\",\"text\":\"x\",\"options\":null,\"popup\":null}}}"));
        yield return ("ToC_RECORD_DATA-bars", Encoding.UTF8.GetBytes(
            "ToC_RECORD_DATA|{\"data\":\"a|b||c\",\"channelData\":\"GAME=9&MONEY=CHIP\"}"));
    }
}
