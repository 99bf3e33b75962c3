namespace Cardlume.Poker;

/// <summary>A picture button of the emoticon picker; its picture is part of the picker's layout.</summary>
public sealed class BtnEmoticonImg : Component
{
    public string id_girl = "";
    public int index;

    /// <summary>Names the character and the emoticon the button stands for; the picture does not change.</summary>
    public void Init(string girl, int emoticon)
    {
        id_girl = girl;
        index = emoticon;
    }
}
