using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>A straight move of the object from its start object to its destination object.</summary>
public class DirMoveBase : DirBase, IMovable
{
    /// <summary>The destination without a destination object.</summary>
    public static readonly Vector3 DefaultDestination = new(-2f, 0f, 0f);

    public Vector3 startPos;
    public Vector3 destPos;

    public Node? StartGO { get; set; }

    public Node? DestGO { get; set; }

    public string PathStartObject { get; set; } = "";

    public string PathDestObject { get; set; } = "";

    public override void InitDirData() => InitObject();

    /// <summary>Hides the object, finds the start and destination by their paths when set, and takes their positions (z 0).</summary>
    public virtual void InitObject()
    {
        OnOffDirGO(false);
        if (PathStartObject.Length > 0)
        {
            StartGO = FindPath(PathStartObject);
        }
        if (PathDestObject.Length > 0)
        {
            DestGO = FindPath(PathDestObject);
        }
        var start = StartGO?.Position ?? Vector3.Zero;
        startPos = new Vector3(start.X, start.Y, 0f);
        var dest = DestGO?.Position ?? DefaultDestination;
        destPos = new Vector3(dest.X, dest.Y, 0f);
    }

    public override Tween PlayDirection()
    {
        PlayInit(true);
        SetPosDirObject(startPos);
        return dirGo is null ? default : Events(dirGo.TweenMove(destPos, PlayTime));
    }
}
