namespace Cardlume.Net.Pellam;

/// <summary>Base of every partner reply.</summary>
public class ToC_PACKETBASE
{
    public int result;
}
