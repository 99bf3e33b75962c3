namespace Cardlume.DevScenes;

/// <summary>
/// A rich-text label with links: a tap on a link opens the link's address with the system's address opener, when it
/// is an http or https address; a tap elsewhere, or on any other kind of address, opens nothing.
/// </summary>
public sealed class TestTextHyperLink : Component, IPointerClickHandler
{
    public const string SceneName = nameof(TestTextHyperLink);

    public Text? tf_link;

    protected override void OnWake() => tf_link ??= Node.Find("tf_link")?.GetComponent<Text>();

    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        Open(tf_link?.FindLinkAt(eventData.Position));
    }

    /// <summary>Opens a link's address; none, or one that is not a web address, opens nothing.</summary>
    public static bool Open(string? link)
    {
        if (DevSceneSettings.WebAddress(link) is not { } address)
        {
            return false;
        }
        Application.OpenUrl(address);
        return true;
    }
}
