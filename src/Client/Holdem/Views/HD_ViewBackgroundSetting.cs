namespace Cardlume.Holdem;

/// <summary>The table's colour variant ("r", "g", "b"): the one of the player's chosen Hold'em colour shows.</summary>
public sealed class HD_ViewBackgroundSetting : Component
{
    public Node? r;
    public Node? g;
    public Node? b;

    private Action? _onChange;

    /// <summary>The stored colour code of the Hold'em table: "R", "G" or "B".</summary>
    public static string GetBgType() => PlayerSettingData.GetInstance().BgHoldem;

    /// <summary>The chosen variant alone shows; another code leaves all three hidden, an empty one changes nothing.</summary>
    public void Display()
    {
        string type = GetBgType();
        if (string.IsNullOrEmpty(type))
        {
            return;
        }
        r?.SetActive(false);
        g?.SetActive(false);
        b?.SetActive(false);
        (type switch
        {
            "R" => r,
            "G" => g,
            "B" => b,
            _ => null,
        })?.SetActive(true);
    }

    public void OnChangeBackground() => Display();

    protected override void OnWake()
    {
        r = Node.Find("r");
        g = Node.Find("g");
        b = Node.Find("b");
    }

    protected override void OnShow()
    {
        _onChange ??= OnChangeBackground;
        PlayerSettingData.GetInstance().OnChangeBackground += _onChange;
        Display();
    }

    protected override void OnHide() => PlayerSettingData.GetInstance().OnChangeBackground -= _onChange;
}
