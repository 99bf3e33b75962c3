using System.Numerics;

namespace Cardlume.CardRooms;

/// <summary>The speech bubble of a seat's emoticon phrases: a wider gap before the text and a flatter sprite.</summary>
public sealed class ViewBubbleEmoti : ViewBubble
{
    public const float Gap = 44f;

    public override Vector2 GetSpritetSize(float width, float height)
    {
        spaceWidth = Gap;
        return new Vector2(width + 44f, height + 27f);
    }
}
