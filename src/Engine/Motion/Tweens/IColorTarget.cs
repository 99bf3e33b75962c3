namespace Cardlume.Engine;

/// <summary>Anything with a colour that tweens and animation tracks may drive (fades change its alpha).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
