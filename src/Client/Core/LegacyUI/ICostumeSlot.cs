namespace Cardlume.Core;

/// <summary>What a magnifying strip item needs of the costume slot on its object: whose dating it shows.</summary>
public interface ICostumeSlot
{
    /// <summary>The dating character's id.</summary>
    string id_girl { get; }

    /// <summary>The index of the dating of that character that the slot shows.</summary>
    int DatingIndex { get; }
}
