using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Net.Game;

/// <summary>Message bodies for the tests, and the tag that tells received bodies apart.</summary>
internal static class Bodies
{
    /// <summary>A finished table without fields: every field reads as its default.</summary>
    public static byte[] Empty() => MessageBody.Build(builder =>
    {
        builder.StartTable(0);
        return new Offset<GS2C_NOTI_ERROR>(builder.EndTable());
    });

    /// <summary>A system error table whose message is the tag; any id's handler can read the tag back.</summary>
    public static byte[] Tagged(string tag) => MessageBody.Build(builder =>
        GS2C_NOTI_ERROR.CreateGS2C_NOTI_ERROR(builder, messageOffset: builder.CreateString(tag)));

    public static string? TagOf(ByteBuffer buffer) => GS2C_NOTI_ERROR.GetRootAsGS2C_NOTI_ERROR(buffer).Message;

    public static byte[] ServerHeartbeat(long time) => MessageBody.Build(builder =>
        GS2C_HEARTBEAT.CreateGS2C_HEARTBEAT(builder, time));
}
