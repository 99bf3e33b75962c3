using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web;

/// <summary>
/// A reply of the web API: a record and the class name the client decodes it as. On the wire it is
/// the class name, "|" and the record as JSON.
/// </summary>
public sealed class WebReply
{
    public const string ErrorClassName = nameof(ToC_ERROR);

    private WebReply(string className, object record)
    {
        ClassName = className;
        Record = record;
    }

    public string ClassName { get; }

    public object Record { get; }

    public bool IsError => ClassName == ErrorClassName;

    /// <summary>A reply named after the record's own class (records are named as the client names them).</summary>
    public static WebReply Of(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return new WebReply(record.GetType().Name, record);
    }

    /// <summary>
    /// An error reply. <paramref name="type"/> is the popup kind the client shows ("TXT" for a plain
    /// message; other kinds such as "PASSWORD" drive particular screens); <paramref name="code"/> goes
    /// into the popup's options under "CODE" so that the failure can be told apart without parsing text.
    /// </summary>
    public static WebReply Error(string code, string title, string text, string type = "TXT", Dictionary<string, string>? options = null)
    {
        var popupOptions = options is null ? new Dictionary<string, string>() : new Dictionary<string, string>(options);
        popupOptions[WebErrors.CodeOption] = code;
        return new WebReply(ErrorClassName, new ToC_ERROR
        {
            errorPopup = new P_Popup
            {
                type = type,
                title = title,
                text = text,
                button = "확인",
                options = popupOptions,
            },
        });
    }

    /// <summary>An error reply of a popup described in full (its buttons and link); <paramref name="code"/> joins its options under "CODE".</summary>
    public static WebReply Error(string code, P_Popup popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        var options = popup.options is null ? new Dictionary<string, string>() : new Dictionary<string, string>(popup.options);
        options[WebErrors.CodeOption] = code;
        popup.options = options;
        return new WebReply(ErrorClassName, new ToC_ERROR { errorPopup = popup });
    }

    public string ToWireText() => ClassName + "|" + WebJson.Write(Record);
}
