namespace Cardlume.Core;

/// <summary>Puts the language file's text of a key on a label that a template may lack.</summary>
public static class LocalizedLabel
{
    public static void Set(Text? label, string key)
    {
        if (label is not null)
        {
            label.Content = LocalizingManager.GetStr(key);
        }
    }
}
