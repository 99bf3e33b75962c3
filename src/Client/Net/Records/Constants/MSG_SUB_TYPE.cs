namespace Cardlume.Net;

/// <summary>
/// The inbox message sub kinds carried by P_Message.sub_type.
/// </summary>
public static class MSG_SUB_TYPE
{
    public const string NORMAL = "NORMAL";
    public const string FRIENDGIFT = "FRIENDGIFT";
    public const string FRIENDINVITE = "FRIENDINVITE";
    public const string FRIENDACCEPT = "FRIENDACCEPT";
    public const string RANK = "RANK";
    public const string QUEST = "QUEST";
    public const string MONTHLY = "MONTHLY";
    public const string PAYMENT = "PAYMENT";
}
