namespace Cardlume.Engine;

/// <summary>Opens a web address outside the program (the desktop's browser).</summary>
public interface IUrlOpener
{
    void Open(string url);
}
