namespace Cardlume.Blackjack;

/// <summary>The table image that marks a private table (the blue picture) or a public one (the pink).</summary>
public sealed class BJ_ViewPrivateImage : Component
{
    public Image? img;
    public string spr_pink = "";
    public string spr_blue = "";

    private Action? _display;

    public void Display()
    {
        if (img is not null)
        {
            img.SpriteName = BJ_GameData.GetInstance().isPrivateTable ? spr_blue : spr_pink;
        }
    }

    protected override void OnWake() => img = GetComponent<Image>();

    protected override void OnShow()
    {
        _display ??= Display;
        BJ_GameData.GetInstance().OnRoomEnter += _display;
        Display();
    }

    protected override void OnHide() => BJ_GameData.GetInstance().OnRoomEnter -= _display;
}
