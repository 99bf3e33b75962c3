using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>
/// A sticky wild of Quorline's free spins: it stands over its cell for the rest of the round with the multiplier it
/// landed with, rests in its stop form, plays its win form whenever a win runs through its cell and goes back to
/// rest after it. Its animations by multiplier m: "stop" / "win" / "waiting" for 1, "win_{m}x_stop" / "win_{m}x_idle" /
/// "win_{m}x" otherwise.
/// </summary>
public sealed class FreeSpinWild_Quorline : StickyWild
{
    private readonly Action _backToStop;

    public FreeSpinWild_Quorline()
    {
        _backToStop = PlayStopAnimation;
    }

    public string StopName => Multi == 1 ? Consts_Common.MOTION_STOP : Named("win_{0}x_stop");

    public string WinName => Multi == 1 ? Consts_Common.MOTION_WIN : Named("win_{0}x_idle");

    public string IdleName => Multi == 1 ? Consts_Common.MOTION_WAITING : Named("win_{0}x");

    /// <summary>Takes the cell: its place from the sticky-wild layer, lower rows drawn over upper ones.</summary>
    public void SetPosition(int col, int row) =>
        SetPosition(col, row, SM_Quorline.Instance?.WildFreeSpinControl?.GetPositionTrim(col, row));

    /// <summary>Its multiplier, shown in its picture.</summary>
    public void SetMulti(int multi)
    {
        Multi = multi;
        if (skeleton_graphic is not null)
        {
            skeleton_graphic.OverrideTexture = multi >= 2 ? Sprites.Get(QuorlineArt.WildMulti(multi)).Texture : null;
        }
    }

    public override void OnRestore()
    {
        base.OnRestore();
        Col = -1;
        Row = -1;
        if (skeleton_graphic is not null)
        {
            skeleton_graphic.OverrideTexture = null;
        }
    }

    public void PlayStopAnimation() => PlayOnce(StopName);

    /// <summary>The win form, then back to rest; its length.</summary>
    public float PlayWinAnimation() => PlayOnce(WinName, _backToStop);

    /// <summary>The win form without going back to rest; its length.</summary>
    public float PlayChangeAnimation() => PlayOnce(WinName);

    private string Named(string format) => string.Format(CultureInfo.InvariantCulture, format, Multi);
}
