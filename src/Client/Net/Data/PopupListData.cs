using System.Runtime.CompilerServices;
using System.Globalization;

namespace Cardlume.Net;

/// <summary>
/// The server popups of the last reply that carried a popup list, normalised and passed through the lobby's
/// pre-processing, with the coin and voucher rewards they announce.
/// </summary>
public sealed class PopupListData : IClearable
{
    public const string TXT = "TXT";
    public const string RWD = "RWD";
    public const string BREAK = "<br>";

    private readonly WebDataServices _services;

    /// <summary>When each popup taken from a reply arrived, on the client's clock; the records stay as the wire gives them.</summary>
    private readonly ConditionalWeakTable<P_Popup, Arrival> _received = new();

    internal PopupListData(WebDataServices services) => _services = services;

    /// <summary>
    /// The client's local time when the reply carrying <paramref name="popup"/> arrived; null for a popup the client
    /// made itself. Server counts of seconds in a popup's options run from here, not from its opening.
    /// </summary>
    public DateTime? ReceivedAt(P_Popup? popup) =>
        popup is not null && _received.TryGetValue(popup, out var arrival) ? arrival.At : null;

    private sealed record Arrival(DateTime At);

    /// <summary>Raised with whether the list came in a lobby reply.</summary>
    public event Action<bool>? OnPopupListChange;

    /// <summary>Raised with the coin total of the received popups' rewards, when above 0.</summary>
    public event Action<long>? OnRewardCoin;

    /// <summary>Raised with the voucher total of the received popups' rewards, when at least 1.</summary>
    public event Action<long>? OnRewardVoucher;

    public List<P_Popup> list = [];

    /// <summary>
    /// Takes a popup list: an empty type becomes "TXT", an empty title the type, and line breaks in the
    /// text (line feeds, then the two characters backslash and n) become "&lt;br&gt;". The popups are
    /// normalised as copies, so the reply's own records stay as received. A null list changes nothing.
    /// </summary>
    public void Init(List<P_Popup>? popups, bool isToCLobby) => StoreBatch.Run(batch => Stage(popups, isToCLobby, batch));

    internal void Stage(List<P_Popup>? popups, bool isToCLobby, StoreBatch batch)
    {
        if (popups is null)
        {
            return;
        }
        var received = new List<P_Popup>(popups.Count);
        long coinTotal = 0;
        long voucherTotal = 0;
        foreach (var popup in popups)
        {
            if (popup is null)
            {
                continue;
            }
            var normal = Normalise(popup);
            _received.AddOrUpdate(normal, new Arrival(_services.LocalNowSource()));
            received.Add(normal);
            if (normal.options is not null && normal.options.TryGetValue(RWD, out var reward) && reward is not null)
            {
                var amounts = WebTextCodec.ParseTypeValue(reward);
                coinTotal += ParseAmount(amounts.GetValueOrDefault(PlayerData.COIN));
                voucherTotal += ParseAmount(amounts.GetValueOrDefault(PlayerData.VOUCHER));
            }
        }
        // The pre-processing reads the reply's goods and new-day flag, so it runs once those are stored.
        batch.Add(
            () => list = _services.PopupListProcess(isToCLobby, received),
            () =>
            {
                OnPopupListChange?.Invoke(isToCLobby);
                if (coinTotal > 0)
                {
                    OnRewardCoin?.Invoke(coinTotal);
                }
                if (voucherTotal >= 1)
                {
                    OnRewardVoucher?.Invoke(voucherTotal);
                }
            });
    }

    public void Clear() => list = [];

    private static P_Popup Normalise(P_Popup popup)
    {
        var type = string.IsNullOrEmpty(popup.type) ? TXT : popup.type;
        var text = popup.text;
        if (!string.IsNullOrEmpty(text))
        {
            text = text.Replace("\n", BREAK, StringComparison.Ordinal).Replace("\\n", BREAK, StringComparison.Ordinal);
        }
        return new P_Popup
        {
            type = type,
            title = string.IsNullOrEmpty(popup.title) ? type : popup.title,
            text = text,
            button = popup.button,
            link = popup.link,
            close = popup.close,
            options = popup.options,
            popup = popup.popup,
        };
    }

    // Amounts that do not parse add nothing.
    private static long ParseAmount(string? text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
