namespace Cardlume.Holdem;

/// <summary>
/// The scene object that holds the table's data asset and hands it out: the last one created is the one every
/// Hold'em view reads. Without a table scene (or before it) the views read a new asset's values.
/// </summary>
public sealed class HD_DataInfo : Component
{
    // The values read without a table are the session's: what one session (or test) changes in them, the next never sees.
    private static readonly SessionValue<HD_DataScriptable> s_builtIn = new(static () => new());

    private static readonly SessionValue<HD_DataInfo?> s_instanceSession = new();

    /// <summary>The last created holder; never cleared by a scene change, only replaced.</summary>
    public static HD_DataInfo? Instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    /// <summary>The asset, set by the scene.</summary>
    public HD_DataScriptable hD_Data = new();

    /// <summary>The asset of <see cref="Instance"/>, or a new asset's values when no table holds one.</summary>
    public static HD_DataScriptable Get() => Instance is { } info ? info.hD_Data : s_builtIn.Value;

    protected override void OnWake() => Instance = this;
}
