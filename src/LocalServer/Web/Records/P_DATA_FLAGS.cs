/*
 * Gives each data block its own power of two, from 1 up to 262144 (bit 18), so one int can ask for
 * several at once: combine with | and test with &. For example COIN | LV_EXP is 1 + 4 = 5, and 5 &
 * VOUCHER is 0. A new flag must take an unused bit, or two blocks could not be told apart.
 */
namespace Cardlume.LocalServer.Web.Records;

/// <summary>The bits of <see cref="ToS_GET_SELECTED_DATA.dataType"/>, each naming a data block to resend.</summary>
public static class P_DATA_FLAGS
{
    public const int COIN = 1;
    public const int VOUCHER = 2;
    public const int LV_EXP = 4;
    public const int VIP_POINT = 8;
    public const int BONUS = 16;
    public const int AVATAR = 32;
    public const int CHANNEL = 64;
    public const int REFILL = 128;
    public const int SHOPDATA = 256;
    public const int EVENT = 512;
    public const int MISSION = 1024;
    public const int MESSAGE = 2048;
    public const int SETTING = 4096;
    public const int ADVERTISING = 8192;
    public const int TIMEBOUNS = 16384;
    public const int QUEST = 32768;
    public const int TUTORIAL = 65536;
    public const int SOCIAL = 131072;
    public const int REWARDEVENT = 262144;
}
