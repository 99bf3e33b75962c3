namespace Cardlume.Engine;

/// <summary>Anything showing a sprite that sprite tracks may swap.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
