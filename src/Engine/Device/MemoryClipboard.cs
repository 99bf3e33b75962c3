namespace Cardlume.Engine;

/// <summary>A clipboard that lives in memory; the default until the window host plugs in the system one.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = string.Empty;

    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }
}
