namespace Cardlume.CardLobbyServices;

/// <summary>The texts of a settings page's sections: a title and the on and off captions, from one language key.</summary>
internal static class SettingSections
{
    /// <summary>The section's "tf_title" gets the key's text, "tf_on" and "tf_off" those of the key with "_on" and "_off".</summary>
    public static void SetTexts(Node page, string section, string key)
    {
        SetText(page.Find(section + "/tf_title"), LocalizingManager.GetStr(key));
        SetText(page.Find(section + "/tf_on"), LocalizingManager.GetStr(key + "_on"));
        SetText(page.Find(section + "/tf_off"), LocalizingManager.GetStr(key + "_off"));
    }

    public static void SetText(Node? node, string text)
    {
        if (node?.GetComponent<Text>() is { } label)
        {
            label.Content = text;
        }
    }

    /// <summary>A drop-down's parts, found under it by the names the layouts give them.</summary>
    public static void Wire(Dropdown list)
    {
        list.Template ??= list.Node.Find("Template");
        list.CaptionText ??= list.Node.Find("Label")?.GetComponent<Text>();
        list.ItemText ??= list.Node.Find("Template/Viewport/Content/Item/Item Label")?.GetComponent<Text>();
    }

    /// <summary>Dims and locks a drop-down (alpha 0.4), or shows it whole and open to clicks.</summary>
    public static void SetActive(Dropdown? list, CanvasGroup? group, bool value)
    {
        if (group is not null)
        {
            group.Alpha = value ? 1f : 0.4f;
        }
        if (list is not null)
        {
            list.Interactable = value;
        }
    }
}
