namespace Cardlume.Engine;

/// <summary>One animated value of a clip, addressed by a child path from the animated node ("" for the node itself).</summary>
public abstract class AnimationTrack
{
    private protected AnimationTrack(string path)
    {
        Path = path ?? throw new ArgumentNullException(nameof(path));
    }

    /// <summary>Child names separated by "/", from the node the clip plays on.</summary>
    public string Path { get; }
}
