using System.Globalization;

namespace Cardlume.Rewards;

/// <summary>The mission screen; here only the content address of a mission icon, which the in-game bar shares.</summary>
public sealed partial class SceneMission : Component
{
    public const string FORMAT_TEXTURE = "Assets/AssetBundle/texture/mission_icon/Ingame_Mission_{0}.png";

    public static string GetFile(string name) => string.Format(CultureInfo.InvariantCulture, FORMAT_TEXTURE, name);
}
