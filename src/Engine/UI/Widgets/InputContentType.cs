namespace Cardlume.Engine;

/// <summary>What an input field accepts and how it shows it.</summary>
public enum InputContentType
{
    Standard,

    /// <summary>Digits, with a leading minus sign.</summary>
    IntegerNumber,

    /// <summary>Digits and one decimal point, with a leading minus sign.</summary>
    DecimalNumber,

    /// <summary>Latin letters and digits only.</summary>
    Alphanumeric,

    /// <summary>Anything, shown as the mask character.</summary>
    Password,

    /// <summary>Digits only, shown as the mask character.</summary>
    Pin,
}
