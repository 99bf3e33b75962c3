using System.Text.Json;

namespace Cardlume.Net;

/// <summary>The result of an identity or age verification, as the in-app browser page reports it.</summary>
public sealed class AgeverificationData
{
    public string type = "";
    public string result = "";
    public string action = "";

    /// <summary>The page's message; for the account flows a verification token, a secret of that flow.</summary>
    public string message = "";

    public const string TYPE_AGEVERIFICATION = "ageverification";
    public const string RESULT_SUCCESS = "success";

    private static readonly SessionValue<Action<AgeverificationData>?> s_onAgeverificationSession = new();

    /// <summary>Raised after every verification result of type "ageverification" has been acted on.</summary>
    public static event Action<AgeverificationData>? OnAgeverification
    {
        add => s_onAgeverificationSession.Value += value;
        remove => s_onAgeverificationSession.Value -= value;
    }

    /// <summary>
    /// Acts on a verification result of type "ageverification" (any other record is ignored): a success runs the
    /// next step its action names, a failure shows the page's message in the common popup. Then
    /// <see cref="OnAgeverification"/> is raised.
    /// </summary>
    public static void Ageverification(AgeverificationData record) => Ageverification(record, WebDataServices.Default);

    internal static void Ageverification(AgeverificationData record, WebDataServices services)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record.type != TYPE_AGEVERIFICATION)
        {
            return;
        }
        if (record.result == RESULT_SUCCESS)
        {
            NextStep(record.action, record.message, services);
        }
        else
        {
            services.MessagePopup(LocalizingManager.GetStr("pop_verification_title"), record.message, LocalizingManager.GetStr("ok"));
        }
        s_onAgeverificationSession.Value?.Invoke(record);
    }

    private static void NextStep(string action, string message, WebDataServices services)
    {
        switch (action)
        {
            case "AUTH":
                services.SignInAgain("");
                services.Analytics(AppsEvents.ADULTE_SUCCESS);
                break;
            case "RESET_SECOND_PASSWORD":
                services.SignInAgain(action);
                break;
            case "LOSSLIMITSETTING":
                WebServerManager.NamedScreens.OpenLossLimit();
                break;
            case "SECONDPASSWORD":
                // The second-password popup on its register panel.
                WebServerManager.NamedScreens.OpenSecondPassword(true);
                break;
            case "JOIN_CARDLUME_ACCOUNT":
            case "RESET_CARDLUME_ACCOUNT":
                // The message is the account road's verification token: it goes to the road's popup, never to a log.
                WebServerManager.NamedScreens.StartCardlumeAccount(action, message);
                break;
        }
    }

    /// <summary>
    /// Reads the page's JSON object; a missing member reads as empty text, and a message that is not a JSON
    /// object gives a record with every member empty.
    /// </summary>
    public static AgeverificationData Parse(string? text)
    {
        var record = new AgeverificationData();
        if (string.IsNullOrEmpty(text))
        {
            return record;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return record;
            }
            record.type = Member(root, "type");
            record.result = Member(root, "result");
            record.action = Member(root, "action");
            record.message = Member(root, "message");
        }
        catch (JsonException)
        {
            return new AgeverificationData();
        }
        return record;
    }

    private static string Member(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var value))
        {
            return "";
        }
        return value.ValueKind switch
        {
            JsonValueKind.String => value.GetString() ?? "",
            JsonValueKind.Null => "",
            _ => value.GetRawText(),
        };
    }
}
