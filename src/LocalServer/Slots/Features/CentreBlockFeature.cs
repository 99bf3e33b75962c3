using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// One big symbol over several middle reels: in the listed sub-games the visible rows of the reels from
/// <c>first</c> to <c>last</c> all show the symbol drawn on the middle visible row of the middle one of them, so lines
/// through the block see one symbol (the client draws it as one big symbol). Settings: "subGames", "first", "last"
/// (reels, an odd number of them).
/// </summary>
public sealed class CentreBlockFeature : SubGameFeature
{
    public const string Name = "centreBlock";

    private readonly int _first;
    private readonly int _last;

    private CentreBlockFeature(HashSet<string> subGames, int first, int last)
        : base(subGames)
    {
        _first = first;
        _last = last;
    }

    /// <summary>The reel whose middle row the block shows.</summary>
    public int MiddleReel => (_first + _last) / 2;

    internal static CentreBlockFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        var subGames = settings.SubGames("subGames");
        var first = settings.Required<int>("first");
        var last = settings.Required<int>("last");
        settings.Require(first >= 0 && last < machine.Reels && first < last && (last - first) % 2 == 0, "needs an odd run of reels inside the machine.");
        return new CentreBlockFeature(subGames, first, last);
    }

    /// <summary>The symbol of the block in a drawn window.</summary>
    public int BlockSymbol(SpinDraft draft)
    {
        ArgumentNullException.ThrowIfNull(draft);
        return draft.Visible(MiddleReel, draft.Machine.Rows / 2);
    }

    public override void OnWindow(SpinDraft draft)
    {
        ArgumentNullException.ThrowIfNull(draft);
        if (!InSubGame(draft))
        {
            return;
        }

        var symbol = BlockSymbol(draft);
        var top = draft.Machine.TopBufferRows;
        for (var reel = _first; reel <= _last; reel++)
        {
            var column = draft.Window[reel];
            for (var row = 0; row < draft.Rows(reel); row++)
            {
                column[top + row] = symbol;
            }
        }
    }
}
