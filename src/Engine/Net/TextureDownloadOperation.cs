namespace Cardlume.Engine;

/// <summary>A picture fetched over HTTP and decoded by <see cref="ImageDecoder.Current"/> on the worker thread.</summary>
public sealed class TextureDownloadOperation : HttpOperation
{
    internal TextureDownloadOperation(string url)
        : base("GET", url)
    {
    }

    /// <summary>The decoded picture once done, or null.</summary>
    public Texture? Texture { get; private set; }

    private protected override void Accept(HttpReply reply) => Texture = reply.Payload as Texture;
}
