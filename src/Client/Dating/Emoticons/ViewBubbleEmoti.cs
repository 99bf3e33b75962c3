namespace Cardlume.Dating;

/// <summary>The speech bubble of a seat's emoticon phrases.</summary>
public sealed class ViewBubbleEmoti : ViewBubble
{
}
