using System.Text;

namespace Cardlume.Core;

/// <summary>
/// The template name that a popup class stands for: a class name holding "Pop" (case-sensitive) is lower-cased
/// and every "pop" in it becomes "pop_" (<c>PopShop</c> gives "pop_shop", <c>PopupAttendance</c> gives
/// "pop_upattendance"); any other class name gives the empty name, for which no template exists. Templates
/// whose names do not follow the rule are opened by their literal names.
/// </summary>
internal static class PopupTemplateName
{
    public static string Convert(StringBuilder builder, string className)
    {
        if (!className.Contains("Pop", StringComparison.Ordinal))
        {
            return string.Empty;
        }
        builder.Clear();
        builder.Append(className.ToLowerInvariant());
        builder.Replace("pop", "pop_");
        return builder.ToString();
    }
}
