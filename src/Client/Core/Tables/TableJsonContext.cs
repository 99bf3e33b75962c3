using System.Text.Json.Serialization;

namespace Cardlume.Core;

/// <summary>
/// Compile-time JSON metadata of the table files. Members map to the public fields by exact name
/// (case kept); integer columns accept JSON numbers only; members a row does not declare are ignored.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(WrapperList<TableRowMission>))]
[JsonSerializable(typeof(WrapperList<TableRowTimebonus>))]
[JsonSerializable(typeof(WrapperList<TableRowChannel>))]
[JsonSerializable(typeof(WrapperList<TableRowAvatar>))]
[JsonSerializable(typeof(WrapperList<TableLevelReward>))]
[JsonSerializable(typeof(WrapperList<TableRowVip>))]
[JsonSerializable(typeof(WrapperList<TableRowPickReward>))]
[JsonSerializable(typeof(WrapperList<TableRowQuest>))]
[JsonSerializable(typeof(WrapperList<TableRowAttendance>))]
[JsonSerializable(typeof(WrapperList<TableRowTimebonusMultiple>))]
[JsonSerializable(typeof(WrapperList<TableRowShopDisplay>))]
[JsonSerializable(typeof(WrapperList<TableRowStoreProduct>))]
[JsonSerializable(typeof(WrapperList<TableRowTimebonusReward>))]
[JsonSerializable(typeof(WrapperList<TableRowDating>))]
[JsonSerializable(typeof(WrapperList<TableRowGirl>))]
[JsonSerializable(typeof(WrapperList<TableRowGirlText>))]
[JsonSerializable(typeof(WrapperList<TableRowAchievement>))]
[JsonSerializable(typeof(WrapperList<TableRowCostumeItem>))]
internal sealed partial class TableJsonContext : JsonSerializerContext;
