using System.Numerics;

namespace Cardlume.Core;

/// <summary>A queued picture address of the photo cache.</summary>
public sealed class PhotoData
{
    /// <summary>A size the caller may keep with the entry; the photo cache does not read it.</summary>
    public Vector2 _resizeVector;

    public string _url = "";
}
