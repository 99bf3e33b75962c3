namespace Cardlume.Engine;

/// <summary>Anything with a fill amount (0..1) that fill tracks may drive.</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
