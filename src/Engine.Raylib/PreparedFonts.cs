namespace Cardlume.Engine.Raylib;

/// <summary>
/// The regular and the bold face prepared without a window (<see cref="RaylibFont.PrepareAsync"/>); either is null when
/// its file cannot be used. Disposing frees what no font took.
/// </summary>
public sealed class PreparedFonts : IDisposable
{
    internal PreparedFonts(PreparedFace? regular, PreparedFace? bold)
    {
        Regular = regular;
        Bold = bold;
    }

    internal PreparedFace? Regular { get; }

    internal PreparedFace? Bold { get; }

    public void Dispose()
    {
        Regular?.Dispose();
        Bold?.Dispose();
    }
}
