using System.Text.Json;

namespace Cardlume.LocalServer.Slots;

/// <summary>
/// The developer cheat key of a spin: {"window": [spin][reel][row], "wild": [spin][reel][row],
/// "badge": [spin][reel][row], "jackpot": ...}. Each spin entry is a window for one spin (visible rows, or
/// every drawn row), the first for the spin that carries the key and the rest for the spins after it; "wild"
/// gives the multipliers of the wild cells of the same windows, "badge" the visible cells that carry a scatter
/// badge (1) on a machine that lays badges. "jackpot" is not read.
/// </summary>
public static class CheatKey
{
    private const int MaxSymbol = 999;

    public static bool TryRead(string text, MachineMath machine, out ForcedWindow[] windows)
    {
        windows = [];
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            var window = Read(root, "window");
            var wild = Read(root, "wild");
            var badge = Read(root, "badge");
            if (window is null || !window.All(spin => Fits(spin, machine, 0, MaxSymbol)) || (wild is not null && !wild.All(spin => Fits(spin, machine, 0, 1000)))
                || (badge is not null && !badge.All(spin => Fits(spin, machine, 0, 1))))
            {
                return false;
            }

            windows = window.Select((spin, index) => new ForcedWindow(spin, wild is not null && index < wild.Length ? wild[index] : null,
                badge is not null && index < badge.Length ? badge[index] : null)).ToArray();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static int[][][]? Read(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Array ? value.Deserialize<int[][][]>() : null;

    private static bool Fits(int[][] spin, MachineMath machine, int least, int most) =>
        spin.Length <= machine.WindowColumns && spin.All(reel => reel is not null && reel.Length <= machine.WindowRows && reel.All(cell => cell >= least && cell <= most));
}
