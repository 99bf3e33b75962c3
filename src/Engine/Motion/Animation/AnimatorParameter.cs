namespace Cardlume.Engine;

/// <summary>A named value of a controller that transitions test; every animator has its own copy.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f);
