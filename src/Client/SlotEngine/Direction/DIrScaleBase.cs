using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>A change of the object's scale from <see cref="StartScale"/> to <see cref="DestScale"/>.</summary>
public class DIrScaleBase : DirBase, IScalable
{
    public Vector3 StartScale { get; set; } = Vector3.One;

    public Vector3 DestScale { get; set; } = Vector3.One;

    /// <summary>The object defaults to the direction's own; it is hidden, the scales set.</summary>
    public override void InitDirData()
    {
        dirGo ??= Node;
        OnOffDirGO(false);
        SetDestScale();
        SetStartScale();
    }

    /// <summary>Empty in the base; subclasses fill <see cref="DestScale"/>.</summary>
    public virtual void SetDestScale()
    {
    }

    public virtual void SetStartScale()
    {
        if (dirGo is not null)
        {
            dirGo.LocalScale = StartScale;
        }
    }

    public override Tween PlayDirection()
    {
        PlayInit(true);
        return dirGo is null ? default : Events(dirGo.TweenScale(DestScale, PlayTime));
    }
}
