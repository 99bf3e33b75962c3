namespace Cardlume.Slots.Morvath;

/// <summary>The content the free-spin popup shows.</summary>
public enum TYPE_MORVATH
{
    NONE = 0,
    CONTENT_STARTMODE = 1,
    CONTENT_ENDMODE = 2,
}
