using System.Numerics;

namespace Cardlume.Slots.Halcyra;

/// <summary>Halcyra's constants (its grid is <see cref="CascadeGrid"/>): the bottom bar's invitation, the multiplier's motions and the looks of a multiplier by its value.</summary>
public static class Consts_Halcyra
{
    public const string MachineId = "halcyra";

    public const string BOTTOMUI_INFO = TumblingBottomUI.Invite;

    public const string MOTION_WIN = "win";
    public const string MOTION_WIN02 = "win02";
    public const string MOTION_WIN03 = "win03";

    public const string multiplier_skin_small = "01";
    public const string multiplier_skin_big = "02";

    public static readonly Vector3 multiplier_small = new(0.8f, 0.8f, 0.8f);
    public static readonly Vector3 multiplier_medium = new(0.92f, 0.92f, 0.92f);
    public static readonly Vector3 multiplier_big = new(1.1f, 1.1f, 1.1f);

    /// <summary>The label's scale: small below 10, medium from 10 to 25, small from 26 to 49, big from 50.</summary>
    public static Vector3 GetMultiplierScaleByMulti(int multi) => multi switch
    {
        < 10 => multiplier_small,
        <= 25 => multiplier_medium,
        < 50 => multiplier_small,
        _ => multiplier_big,
    };

    /// <summary>The skin: "01" below 10, "02" from 10.</summary>
    public static string GetMultiplierSkinByMulti(int multi) => multi < 10 ? multiplier_skin_small : multiplier_skin_big;

    /// <summary>The hit motion: "win02" from 10 to 25, "win03" from 50, "win" otherwise.</summary>
    public static string GetMultiplierMotion(int multi) => multi switch
    {
        >= 10 and <= 25 => MOTION_WIN02,
        >= 50 => MOTION_WIN03,
        _ => MOTION_WIN,
    };
}
