namespace Cardlume.Net.Pellam;

/// <summary>One partner game.</summary>
public class P_LIST
{
    public int id;
    public string? name;

    /// <summary>The Korean name.</summary>
    public string? name_ko;
    public string? thumbnail;
    public string? created_dt;
}
