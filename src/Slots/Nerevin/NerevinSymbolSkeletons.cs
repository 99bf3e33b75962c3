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
            SymbolSkeletons.Rest(data.AddAnimation(stop, 1f));
        }
        // The book is the wild whatever the client data names: its names are known before the data is read.
        string win = id == ConfigData_Nerevin.SCATERANDWILD ? Consts_Nerevin.WildSymbolWinName
            : id is >= 0 and < 5 ? Consts_Nerevin.LowSymbolWinNames[id]
            : Consts_Common.MOTION_WIN;
        if (win != Consts_Common.MOTION_WIN)
        {
            SymbolSkeletons.Pulse(data.AddAnimation(win, 1.2f));
        }
        if (id == ConfigData_Nerevin.SCATERANDWILD)
        {
            SymbolSkeletons.Wiggle(data.AddAnimation(Consts_Nerevin.ScatterSymbolWinName, 1.5f));
        }
    }
}
