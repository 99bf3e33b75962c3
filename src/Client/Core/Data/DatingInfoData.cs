using System.Globalization;

namespace Cardlume.Core;

/// <summary>
/// One dating of a dating character: its table row, the server's progress and the ruby price to complete it.
/// A record made from a character and a costume alone stands for that costume in the costume lists.
/// </summary>
public sealed class DatingInfoData
{
    public const string RUBY = "RUBY";

    /// <summary>The state of a dating on the dating screens.</summary>
    public enum STATE
    {
        NULL = 0,
        DEFUALT = 1,
        PROGRESS = 2,
        COMPLETE = 3,
        RECEIVED = 4,
        DISABLED = 5,
        NODATA_DATING = 6,
    }

    private static readonly Seam<Func<string, TableRowDating?>> s_rowSourceSeam = new(DatingRowFromTable);

    /// <summary>
    /// The dating row of an id, or null when the table has none. Stands in for <c>DatingManager.GetRowData</c>;
    /// until start-up points it there it searches the dating table itself.
    /// </summary>
    public static Func<string, TableRowDating?> RowSource
    {
        get => s_rowSourceSeam.Value;
        set => s_rowSourceSeam.Value = value;
    }

    /// <summary>The dating id; empty for a costume-only record.</summary>
    public string id_dating = "";

    /// <summary>The server's progress; null for a costume-only record.</summary>
    public P_Dating? info;

    /// <summary>The dating's table row; null when the table has no row of the id.</summary>
    public TableRowDating? config;

    /// <summary>Rubies to complete the dating; 0 when the row names no ruby price.</summary>
    public long price;

    /// <summary>Builds the record of a dating from its table row and the server's progress.</summary>
    public DatingInfoData(string id_dating, P_Dating? info)
        : this(id_dating, info, RowSource)
    {
    }

    /// <summary>Builds a costume-only record: an empty dating row holding only the character and the costume.</summary>
    public DatingInfoData(string id_girl, string id_costume)
    {
        config = new TableRowDating { GIRLCHAR = id_girl, COSTUME = id_costume };
    }

    internal DatingInfoData(string id_dating, P_Dating? info, Func<string, TableRowDating?> rows)
    {
        ArgumentNullException.ThrowIfNull(id_dating);
        this.id_dating = id_dating;
        this.info = info;
        config = rows(id_dating);
        price = ReadRubyPrice(config?.COMPLETEPRICE);
    }

    /// <summary>Raised by <see cref="Init"/>.</summary>
    public event Action? OnChange;

    /// <summary>Takes new progress from the server.</summary>
    public void Init(P_Dating? info)
    {
        this.info = info;
        OnChange?.Invoke();
    }

    /// <summary>
    /// The progress towards the goal as a ratio; 0 without server progress, without a row, or with a goal
    /// below 1 (a ratio of a missing goal would be infinite).
    /// </summary>
    public float GetValue()
    {
        if (info is null || config is null || config.GOAL < 1)
        {
            return 0f;
        }
        return (float)info.prog / config.GOAL;
    }

    // The price is a list of "type:value" entries joined by ","; only the ruby entry is a price of its own,
    // and one whose value is not a number counts as none.
    private static long ReadRubyPrice(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }
        return StringUtil.ParseTypeValue(text, ',', ':').TryGetValue(RUBY, out var value)
            && long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var rubies)
            ? rubies
            : 0;
    }

    private static TableRowDating? DatingRowFromTable(string id) =>
        TableManager.GetInstance().TABLE_DATING.Find(row => row.ID == id);
}
