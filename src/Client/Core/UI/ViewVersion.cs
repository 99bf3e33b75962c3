namespace Cardlume.Core;

/// <summary>Shows "Ver" and the application version up to its last dot.</summary>
public sealed class ViewVersion : Component
{
    public Text? tf;

    protected override void OnWake()
    {
        tf = GetComponent<Text>();
        if (tf is not null)
        {
            tf.Content = string.Format("Ver {0} {1}", StringUtil.GetShortVersion(), "");
        }
    }
}
