/*
 * While shown, redraws the label found under the child "tf" at each OnChangeRuby, reading the
 * balance afresh from the shared player data.
 */
namespace Cardlume.Core;

/// <summary>Shows the player's ruby balance as money text, following every change.</summary>
public sealed class ViewRuby : Component
{
    public Text? tf;

    private Action? _refresh;

    protected override void OnWake() => tf = Node.Find("tf")?.GetComponent<Text>();

    protected override void OnShow()
    {
        _refresh ??= Display;
        WebServerData.GetInstance().playerData.OnChangeRuby += _refresh;
        // Fills the label at once, as the event brings only later changes.
        Display();
    }

    protected override void OnHide() => WebServerData.GetInstance().playerData.OnChangeRuby -= _refresh;

    private void Display()
    {
        if (tf is not null)
        {
            tf.Content = StringUtil.ParseMoney(WebServerData.GetInstance().playerData.ruby);
        }
    }
}
