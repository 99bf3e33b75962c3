using System.Globalization;

namespace Cardlume.Net;

/// <summary>
/// The lobby-entry notice queue. The player may hide a notice for the rest of the day; that is remembered in
/// the settings store under <see cref="GetHideKey"/> of the notice id with today's short date text
/// (<see cref="HideForToday"/>). The key carries its own prefix, so that no id the server sends can name, and
/// so overwrite or delete, any other setting.
/// </summary>
public sealed class NoticeDatas : IClearable
{
    public const string NOTICE = "NOTICE";
    public const string IMG = "IMG";
    public const string HideKeyPrefix = "NOTICE_HIDE_";

    private const string ShortDateFormat = "yyyy-MM-dd";

    private readonly WebDataServices _services;
    private List<P_Popup> list = [];

    internal NoticeDatas(WebDataServices services) => _services = services;

    public event Action? OnChange;

    /// <summary>
    /// Appends the notices not hidden for today to the queue (which is not emptied first), then moves the
    /// "NOTICE" popups ahead of all others, each group keeping its order. A stored hide date of another day
    /// is deleted. A null list changes nothing.
    /// </summary>
    public void Init(List<P_NoticeData>? notices)
    {
        if (notices is null)
        {
            return;
        }
        var settings = _services.Settings;
        var today = ShortDate(_services.LocalNowSource());
        foreach (var notice in notices)
        {
            if (notice is null)
            {
                continue;
            }
            if (!string.IsNullOrEmpty(notice.id))
            {
                var key = GetHideKey(notice.id);
                if (settings.HasKey(key))
                {
                    if (settings.GetString(key) == today)
                    {
                        continue;
                    }
                    settings.DeleteKey(key);
                }
            }
            list.Add(_services.NoticeToPopup(notice));
        }
        var ordered = new List<P_Popup>(list.Count);
        ordered.AddRange(list.Where(popup => popup.type == NOTICE));
        ordered.AddRange(list.Where(popup => popup.type != NOTICE));
        list = ordered;
        OnChange?.Invoke();
    }

    public int GetCount() => list.Count;

    /// <summary>The first queued popup, or null.</summary>
    public P_Popup? GetFirstData() => list.Count > 0 ? list[0] : null;

    /// <summary>Removes the first queued popup when there is one.</summary>
    public void RemoveFirstData()
    {
        if (list.Count > 0)
        {
            list.RemoveAt(0);
        }
    }

    /// <summary>Remembers that the notice stays hidden for the rest of today; the notice popup calls it.</summary>
    public void HideForToday(string id)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        _services.Settings.SetString(GetHideKey(id), ShortDate(_services.LocalNowSource()));
    }

    /// <summary>Forgets that the notice was hidden for today; nothing when it was not.</summary>
    public void ShowAgainToday(string id)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        var key = GetHideKey(id);
        if (_services.Settings.HasKey(key))
        {
            _services.Settings.DeleteKey(key);
        }
    }

    /// <summary>The settings key under which a notice's hide date is kept.</summary>
    public static string GetHideKey(string id) => HideKeyPrefix + id;

    public void Clear() => list = [];

    /// <summary>
    /// The notice popup record of a notice: type "NOTICE" with its title, link and button, the content as
    /// text (empty for an image notice), and the options "id", "image" (the content, image notices only),
    /// "type" and "display".
    /// </summary>
    public static P_Popup ToNoticePopup(P_NoticeData notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        var isImage = notice.type == IMG;
        var options = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["id"] = notice.id ?? "",
            ["type"] = notice.type ?? "",
            ["display"] = notice.display ?? "",
        };
        if (isImage)
        {
            options["image"] = notice.content ?? "";
        }
        return new P_Popup
        {
            type = NOTICE,
            title = notice.title,
            text = isImage ? "" : notice.content,
            link = notice.link,
            button = notice.button,
            options = options,
        };
    }

    private static string ShortDate(DateTime now) => now.ToString(ShortDateFormat, CultureInfo.InvariantCulture);
}
