namespace Cardlume.LocalServer.Store;

/// <summary>A player's level and the experience reached in it after some play, with the levels just gained and the coins they paid.</summary>
public readonly record struct LevelProgress(int Level, long Experience, int Gained, long Reward)
{
    /// <summary>This progress made after <paramref name="earlier"/> in the same play: the levels and coins of both.</summary>
    public LevelProgress After(LevelProgress earlier) => this with { Gained = Gained + earlier.Gained, Reward = Reward + earlier.Reward };
}
