namespace Cardlume.Slots.Jessamund;

/// <summary>The colour of a multiplier by its value: the index of its colour back and of its hit animation.</summary>
public enum WILD_COLOR
{
    RED = 0,
    PURPLE = 1,
    BLUE = 2,
    GREEN = 3,
}

/// <summary>Jessamund's constants (its grid is <see cref="CascadeGrid"/>): the bottom bar's invitation, the dragon's animations and the looks of a multiplier by its value.</summary>
public static class Consts_Jessamund
{
    public const string MachineId = "jessamund";

    public const string BOTTOMUI_INFO = TumblingBottomUI.Invite;

    public const string BG_DRAGON_ANI_ARRIVED = "arrived";
    public const string BG_DRAGON_ANI_FLY = "fly";
    public const string BG_DRAGON_ANI_IDLE = "idle01";
    public const string BG_DRAGON_ANI_IDLE02 = "idle02";
    public const string BG_DRAGON_ANI_STOP = "stop2";

    /// <summary>The colour of a value: purple for exactly 50, blue from 10 to 25, green below 10, red otherwise.</summary>
    public static WILD_COLOR MultiplierColor(int multi) => multi switch
    {
        50 => WILD_COLOR.PURPLE,
        >= 10 and <= 25 => WILD_COLOR.BLUE,
        < 10 => WILD_COLOR.GREEN,
        _ => WILD_COLOR.RED,
    };

    /// <summary>The skin of a value: "02_Purple", "03_Blue", "04_Green" or "01_Red".</summary>
    public static string MultiplierSkin(int multi) => MultiplierColor(multi) switch
    {
        WILD_COLOR.PURPLE => "02_Purple",
        WILD_COLOR.BLUE => "03_Blue",
        WILD_COLOR.GREEN => "04_Green",
        _ => "01_Red",
    };

    /// <summary>The hit animation of a value: "win_Purple", "win_Blue", "win_Green" or "win_Red".</summary>
    public static string MultiplierAnimation(int multi) => MultiplierColor(multi) switch
    {
        WILD_COLOR.PURPLE => "win_Purple",
        WILD_COLOR.BLUE => "win_Blue",
        WILD_COLOR.GREEN => "win_Green",
        _ => "win_Red",
    };

    /// <summary>The index of the value's colour back (<see cref="WILD_COLOR"/>).</summary>
    public static int MultiplierFxIndex(int multi) => (int)MultiplierColor(multi);
}
