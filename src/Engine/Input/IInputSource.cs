namespace Cardlume.Engine;

/// <summary>Fills the frame's input at the start of each frame (window backend or test script).</summary>
public interface IInputSource
{
    void Fill(InputFrame frame);
}
