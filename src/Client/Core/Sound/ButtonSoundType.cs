namespace Cardlume.Core;

/// <summary>The button sound kinds.</summary>
public enum ButtonSoundType
{
    PopupBtn = 0,
    PopupCloseBtn = 1,
    NormalBtn = 2,
    InfoBtn = 3,
}
