namespace Cardlume.CasinoShop;

/// <summary>Small safe setters the shop's components share: a part the layout leaves out is passed over.</summary>
internal static class ShopUi
{
    public static T? Find<T>(Node node, string path)
        where T : Component => node.Find(path)?.GetComponent<T>();

    public static void Set(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }

    public static void Show(Node? node, bool shown) => node?.SetActive(shown);

    public static void Show(Component? component, bool shown) => component?.Node.SetActive(shown);

    public static bool IsShown(Component? component) => component is not null && component.Node.ActiveSelf;
}
