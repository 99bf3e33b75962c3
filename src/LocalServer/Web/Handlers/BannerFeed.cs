using System.Security.Cryptography;
using System.Text;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The big-win banners of the lobby, oldest first: the newest big wins of this server's players, and, while they
/// are fewer than <see cref="Shown"/>, wins of the house's regulars in front of them. The house wins change each
/// hour and are the same all through it, so that a feed asked for again within the hour lays out unchanged; they
/// are only ever on machines this server deals.
/// </summary>
internal static class BannerFeed
{
    public const int Shown = 12;

    private static readonly string[] Regulars =
    [
        "LuckyMina", "JackpotJoon", "SevenStar", "RoyalFlushK", "NightOwl77", "DiamondSoo",
        "GoldenHana", "BigBetBora", "CherryKing", "MoonRider", "VegasYuna", "AcePark",
    ];

    private static readonly long[] Bets = [10_000, 20_000, 50_000, 100_000, 200_000];

    public static List<P_GameBanner> Build(IReadOnlyList<SlotBigWin> newestFirst, DateTimeOffset now)
    {
        var banners = new List<P_GameBanner>(Shown);
        int house = Math.Max(0, Shown - newestFirst.Count);
        if (house > 0)
        {
            banners.AddRange(HouseWins(house, now));
        }
        for (int i = Math.Min(newestFirst.Count, Shown) - 1; i >= 0; i--)
        {
            var win = newestFirst[i];
            banners.Add(new P_GameBanner { nickname = win.Nickname, reward = win.Win, slotType = win.GameId });
        }
        return banners;
    }

    private static IEnumerable<P_GameBanner> HouseWins(int count, DateTimeOffset now)
    {
        var dealt = SlotMachines.All.Where(machine => SlotCatalogue.Shipped.TryGet(machine.GameId, developerMode: false, out _)).ToList();
        if (dealt.Count == 0)
        {
            yield break;
        }
        long hour = now.ToUnixTimeSeconds() / 3600;
        var seed = SHA256.HashData(Encoding.UTF8.GetBytes("banner:" + hour.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        for (int i = 0; i < count; i++)
        {
            int a = seed[i % seed.Length], b = seed[(i + 11) % seed.Length], c = seed[(i + 23) % seed.Length];
            var machine = dealt[(a + i) % dealt.Count];
            long win = Bets[b % Bets.Length] * (50 + c % 400);
            yield return new P_GameBanner { nickname = Regulars[(b + i) % Regulars.Length], reward = win, slotType = machine.GameId };
        }
    }
}
