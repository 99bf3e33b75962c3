namespace Cardlume.Engine;

/// <summary>Anything with an opacity of its own (a group of graphics) that tweens and animation tracks may drive.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
