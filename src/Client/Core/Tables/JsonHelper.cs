namespace Cardlume.Core;

/// <summary>Shapes a table file for the JSON reader.</summary>
public static class JsonHelper
{
    /// <summary>The file text (a JSON array) wrapped as the "items" member of an object.</summary>
    public static string FixJson(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return "{\"items\":" + text + "}";
    }
}
