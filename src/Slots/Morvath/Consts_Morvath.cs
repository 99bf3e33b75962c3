namespace Cardlume.Slots.Morvath;

/// <summary>Morvath's constants as far as another machine reads them: its reel-stop sound ranking (the plain stop alone).</summary>
public static class Consts_Morvath
{
    public static readonly List<string> ar_reelStopSound = new() { "EffectReelStop" };
}
