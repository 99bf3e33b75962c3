namespace Cardlume.Net;

/// <summary>Why a reply text could not be turned into a reply record.</summary>
public enum WebDecodeFailureKind
{
    /// <summary>The text holds no "|" between the class name and the JSON.</summary>
    MissingSeparator,

    /// <summary>The class name before the "|" names no reply record.</summary>
    UnknownClass,

    /// <summary>The JSON is malformed, null, or does not fit the named class.</summary>
    UnreadableJson,
}
