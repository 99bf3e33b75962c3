namespace Cardlume.Slots.Tests;

/// <summary>The allocation goal of a themed round's frames while a spin or a feature plays.</summary>
public static class RoundAllocation
{
    /// <summary>Bytes a presenting frame may allocate on average.</summary>
    public const long GoalBytesPerFrame = 1024;
}
