namespace Cardlume.SlotEngine;

/// <summary>
/// The developer cheat key of a spin, as JSON: <c>window</c> the windows to land (spin, reel, rows),
/// <c>wild</c> the wild multipliers of the same cells, <c>jackpot</c> left empty. The server reads it only in
/// developer mode.
/// </summary>
public sealed class CheatKeyData
{
    public List<List<List<int>>>? wild;
    public List<List<List<int>>>? window;
    public object? jackpot;
}
