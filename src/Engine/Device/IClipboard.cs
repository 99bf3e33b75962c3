/*
 * Carries copied text for Device.Clipboard, which Device.Reset returns to an empty
 * MemoryClipboard.
 */
namespace Cardlume.Engine;

public interface IClipboard
{
    string Text { get; set; }
}
