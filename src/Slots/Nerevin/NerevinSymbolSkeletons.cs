using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// The animations Nerevin's symbols play under the theme's own names, added to the engine's generated skeleton of
/// each symbol: the low symbols' still pose ("01_stop" to "05_stop") and win ("01_win" to "05_win"), the book's
/// win as the wild ("win_wild", a pulse) and as the scatter ("win_scatter", a wiggle).
/// </summary>
public static class NerevinSymbolSkeletons
{
    /// <summary>Adds symbol <paramref name="id"/>'s named animations to its skeleton (again without harm).</summary>
    public static void Dress(SkeletonData data, int id)
    {
        ArgumentNullException.ThrowIfNull(data);
        string stop = Symbol_Nerevin.StopName(id);
        if (stop != Consts_Common.MOTION_STOP)
        {
            data.AddAnimation(stop, 1f)
                .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(1f, 1f, 1f));
        }
        // The book is the wild whatever the client data names: its names are known before the data is read.
        string win = id == ConfigData_Nerevin.SCATERANDWILD ? Consts_Nerevin.WildSymbolWinName
            : id is >= 0 and < 5 ? Consts_Nerevin.LowSymbolWinNames[id]
            : Consts_Common.MOTION_WIN;
        if (win != Consts_Common.MOTION_WIN)
        {
            data.AddAnimation(win, 1.2f)
                .Scale("card",
                    new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.2f, 1.2f, 1.2f, Ease.OutBack), new SkeletonKey(0.5f, 1f, 1f),
                    new SkeletonKey(0.7f, 1.2f, 1.2f, Ease.OutBack), new SkeletonKey(1.2f, 1f, 1f));
        }
        if (id == ConfigData_Nerevin.SCATERANDWILD)
        {
            data.AddAnimation(Consts_Nerevin.ScatterSymbolWinName, 1.5f)
                .Rotate("card", new SkeletonKey(0f, 0f), new SkeletonKey(0.25f, 12f), new SkeletonKey(0.5f, -12f),
                    new SkeletonKey(0.75f, 8f), new SkeletonKey(1f, -8f), new SkeletonKey(1.5f, 0f))
                .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.5f, 1.15f, 1.15f), new SkeletonKey(1.5f, 1f, 1f));
        }
    }
}
