namespace Cardlume.Benchmarks.Screens;

/// <summary>How a screen's run is measured.</summary>
public enum SceneMode
{
    /// <summary>At rest, painted as the program paints: only what changed is repainted, an unchanged frame keeps its picture.</summary>
    Resting,

    /// <summary>At rest, every frame painted whole (the renderer keeps no picture).</summary>
    Whole,

    /// <summary>While something plays: a machine's spins (the spin button pressed whenever it rests), a table's first deal.</summary>
    Playing,
}
