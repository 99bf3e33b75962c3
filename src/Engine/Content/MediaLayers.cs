namespace Cardlume.Engine;

/// <summary>The engine reset of the audio, content and HTTP layers.</summary>
internal static class MediaLayers
{
    public static void Reset()
    {
        Http.Reset();
        ContentCatalog.Reset();
        Audio.Reset();
        ImageDecoder.Reset();
    }
}
