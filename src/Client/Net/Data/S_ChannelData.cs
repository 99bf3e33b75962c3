using System.Globalization;

namespace Cardlume.Net;

/// <summary>The card channels the player may enter, from the channel block.</summary>
public sealed class S_ChannelData
{
    public const string ENTER = "ENTER";
    public const string COUNT = "COUNT";
    public const string MIN = "MIN";
    public const string MAX = "MAX";

    private readonly WebDataServices _services;
    private Dictionary<string, P_Channel> data = new(StringComparer.Ordinal);

    internal S_ChannelData(WebDataServices services) => _services = services;

    public event Action? OnChange;

    /// <summary>One channel of the block.</summary>
    public sealed class P_Channel
    {
        /// <summary>The player may enter the channel.</summary>
        public bool enter;

        public int count;
    }

    /// <summary>
    /// Replaces the channels: each channel with a non-empty value is read as a type-and-value list. A "MIN" or
    /// "MAX" above 0 overwrites that bound in the channel table. A null block changes nothing.
    /// </summary>
    public void Init(Dictionary<string, string>? map) => StoreBatch.Run(batch => Stage(map, batch));

    internal void Stage(Dictionary<string, string>? map, StoreBatch batch)
    {
        if (map is null)
        {
            return;
        }
        var channels = new Dictionary<string, P_Channel>(StringComparer.Ordinal);
        var bounds = new List<(string Id, long Min, long Max)>();
        foreach (var (id, text) in map)
        {
            if (string.IsNullOrEmpty(text))
            {
                continue;
            }
            var values = WebTextCodec.ParseTypeValue(text);
            channels[id] = new P_Channel
            {
                enter = values.GetValueOrDefault(ENTER) == "Y",
                count = ParseInt(values.GetValueOrDefault(COUNT)),
            };
            bounds.Add((id, ParseLong(values.GetValueOrDefault(MIN)), ParseLong(values.GetValueOrDefault(MAX))));
        }
        batch.Add(
            () => data = channels,
            () =>
            {
                foreach (var (id, min, max) in bounds)
                {
                    if (min > 0)
                    {
                        _services.ChannelMin(id, min);
                    }
                    if (max > 0)
                    {
                        _services.ChannelMax(id, max);
                    }
                }
                OnChange?.Invoke();
            });
    }

    /// <summary>True when no channel is held at all, or the channel is held with entry allowed.</summary>
    public bool isEnter(string channel) =>
        data.Count == 0 || (data.TryGetValue(channel, out var held) && held.enter);

    public void Clear() => data = new Dictionary<string, P_Channel>(StringComparer.Ordinal);

    private static int ParseInt(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : 0;

    private static long ParseLong(string? text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
