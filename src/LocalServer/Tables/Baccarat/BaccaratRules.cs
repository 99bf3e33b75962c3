using System.Globalization;
using Cardlume.LocalServer.Content;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// A Baccarat channel's table rules: its kind (Super Six when the channel's rule is 1, which adds the
/// Super Six area), its chips, and each area's limits: player win and banker win between the channel's
/// <c>BET_MIN</c> and <c>BET_MAX</c>, the pairs, the tie and Super Six between <c>BCR_TIE_MIN</c> and
/// <c>BCR_TIE_MAX</c>. A player win excludes a banker win and Super Six on the same seat.
/// </summary>
public sealed class BaccaratRules
{
    public const int AreaCount = 6;
    public const string MaxChipText = "MAX";

    private readonly Dictionary<int, BaccaratChip> _chips = [];

    public BaccaratRules(ChannelDefinition channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        Channel = channel;
        SuperSix = channel.Rule == (int)BaccaratRuleType.Super6;
        var entries = channel.BetList.Split(',');
        var chips = new List<BaccaratChip>();
        for (var i = 0; i < entries.Length; i++)
        {
            var entry = entries[i].Trim();
            BaccaratChip? chip = entry == MaxChipText
                ? new BaccaratChip(i + 1, 0, IsMax: true)
                : long.TryParse(entry, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
                    ? new BaccaratChip(i + 1, value, IsMax: false)
                    : null;
            if (chip is { } usable)
            {
                _chips[usable.Position] = usable;
                chips.Add(usable);
            }
        }

        Chips = chips;
    }

    public ChannelDefinition Channel { get; }

    public bool SuperSix { get; }

    /// <summary>The usable chips in list order (entries that are neither a positive number nor "MAX" are left out).</summary>
    public IReadOnlyList<BaccaratChip> Chips { get; }

    public static bool IsSide(BaccaratBettingType area) => area is BaccaratBettingType.PW or BaccaratBettingType.BW;

    /// <summary>The areas a bet may go on at this table.</summary>
    public bool HasArea(BaccaratBettingType area) => area <= BaccaratBettingType.S6 && (area != BaccaratBettingType.S6 || SuperSix);

    public long Min(BaccaratBettingType area) => IsSide(area) ? Channel.BetMin : Channel.TieMin;

    public long Max(BaccaratBettingType area) => IsSide(area) ? Channel.BetMax : Channel.TieMax;

    public bool TryChip(int position, out BaccaratChip chip) => _chips.TryGetValue(position, out chip);

    /// <summary>Whether bets of these amounts (indexed by area) may stand together on one seat.</summary>
    public static bool AreCompatible(ReadOnlySpan<long> bets) =>
        bets[(int)BaccaratBettingType.PW] == 0
        || (bets[(int)BaccaratBettingType.BW] == 0 && bets[(int)BaccaratBettingType.S6] == 0);
}
