using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// Blank stops between the symbols, as on a mechanical reel: every strip alternates the blank id and
/// a symbol (so has an even length), and the blank neither pays nor stands in. A blank on a pay line
/// breaks it like any symbol that pays nothing. Settings: "blank" (its id). Checked when the machine
/// loads; nothing changes at a spin.
/// </summary>
public sealed class BlankStopsFeature : SlotFeature
{
    public const string Name = "blankStops";

    private BlankStopsFeature(int blank) => Blank = blank;

    public int Blank { get; }

    internal static BlankStopsFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        var blank = settings.Required<int>("blank");
        settings.Require(!machine.Pays(blank) && !machine.IsWild(blank) && blank != machine.Scatter, "needs a blank that neither pays nor stands in.");
        foreach (var (key, subGame) in machine.SubGames)
        {
            foreach (var strip in subGame.Strips.Concat(subGame.BoughtStrips ?? []))
            {
                settings.Require(Alternates(strip, blank), $"needs every strip of '{key}' to alternate blanks and symbols.");
            }
        }

        return new BlankStopsFeature(blank);
    }

    private static bool Alternates(int[] strip, int blank)
    {
        if (strip.Length % 2 != 0)
        {
            return false;
        }

        for (var i = 0; i < strip.Length; i++)
        {
            if ((strip[i] == blank) == (strip[(i + 1) % strip.Length] == blank))
            {
                return false;
            }
        }

        return true;
    }
}
