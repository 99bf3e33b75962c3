using System.Globalization;

namespace Cardlume.Platform;

/// <summary>
/// An attribution event with revenue: a payment (its event token, the price and currency) or ad revenue (no token;
/// the revenue, currency, the ad-revenue source and the network that served the ad).
/// </summary>
public sealed record AttributionRevenue(string? Token, double Revenue, string Currency, string? Source, string? Network)
{
    /// <summary>The event's fields as texts, for the local record of the desktop services.</summary>
    public Dictionary<string, string> Fields()
    {
        var fields = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["revenue"] = Revenue.ToString("R", CultureInfo.InvariantCulture),
            ["currency"] = Currency,
        };
        if (Source is not null)
        {
            fields["source"] = Source;
        }
        if (Network is not null)
        {
            fields["network"] = Network;
        }
        return fields;
    }
}
