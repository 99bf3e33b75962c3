namespace Cardlume.Engine;

public enum LoadSceneMode
{
    /// <summary>Unload every loaded scene (nodes kept across loads survive), then load this one as the active scene.</summary>
    Single,

    /// <summary>Load beside the loaded scenes; the active scene stays.</summary>
    Additive,
}
