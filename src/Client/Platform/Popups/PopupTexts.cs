namespace Cardlume.Platform;

/// <summary>Puts language-file texts on the platform screens' labels; a missing label is left alone.</summary>
internal static class PopupTexts
{
    public static void Set(Text? label, string key)
    {
        if (label is not null)
        {
            label.Content = LocalizingManager.GetStr(key);
        }
    }

    public static void Set(Node? root, string path, string key) => Set(root?.Find(path)?.GetComponent<Text>(), key);

    /// <summary>The text at the path, or none.</summary>
    public static Text? Find(Node? root, string path) => root?.Find(path)?.GetComponent<Text>();

    /// <summary>The button at the path, or none.</summary>
    public static Button? Button(Node? root, string path) => root?.Find(path)?.GetComponent<Button>();
}
