using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>The small markers of a seat: one for each area the seat bet on in the round; the row closes up over the hidden ones.</summary>
public sealed class BCR_NL_ViewBetMini : Component
{
    private static readonly (string Name, BaccaratBettingType Area)[] Markers =
    [
        ("pp", BaccaratBettingType.PP), ("pw", BaccaratBettingType.PW), ("tie", BaccaratBettingType.TIE),
        ("s6", BaccaratBettingType.S6), ("bw", BaccaratBettingType.BW), ("bp", BaccaratBettingType.BP),
    ];

    public Node? grid;
    private readonly Node?[] _markers = new Node?[Markers.Length];

    protected override void OnWake()
    {
        grid = Node.Find("grid");
        for (int i = 0; i < Markers.Length; i++)
        {
            _markers[i] = grid?.Find(Markers[i].Name);
        }
        Reset();
    }

    /// <summary>Shows the markers of the areas with an amount; none hides them all.</summary>
    public void Init(Dictionary<BaccaratBettingType, long>? betting)
    {
        if (betting is null)
        {
            Reset();
            return;
        }
        for (int i = 0; i < Markers.Length; i++)
        {
            _markers[i]?.SetActive(isActive(betting, Markers[i].Area));
        }
    }

    public void Reset()
    {
        foreach (var marker in _markers)
        {
            marker?.SetActive(false);
        }
    }

    /// <summary>The map holds the area with an amount above 0.</summary>
    public static bool isActive(Dictionary<BaccaratBettingType, long> betting, BaccaratBettingType area) =>
        betting.TryGetValue(area, out var amount) && amount > 0;

    /// <summary>Whether the marker of an area is shown.</summary>
    public bool IsShown(BaccaratBettingType area)
    {
        for (int i = 0; i < Markers.Length; i++)
        {
            if (Markers[i].Area == area)
            {
                return _markers[i]?.ActiveSelf ?? false;
            }
        }
        return false;
    }
}
