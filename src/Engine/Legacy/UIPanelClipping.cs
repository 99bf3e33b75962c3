namespace Cardlume.Engine.Legacy;

public enum UIPanelClipping
{
    /// <summary>Nothing is clipped.</summary>
    None,

    /// <summary>Everything under the panel is drawn and hit only inside the clip region.</summary>
    SoftClip,

    /// <summary>The region bounds scrolling but nothing is clipped.</summary>
    ConstrainButDontClip,
}
