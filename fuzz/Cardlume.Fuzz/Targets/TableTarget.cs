using System.Text;
using System.Text.Json;
using Cardlume.Core;

namespace Cardlume.Fuzz.Targets;

/// <summary>
/// A downloaded data table: the file text wrapped and read into the rows of the table it stands for,
/// as the patch loader reads it. A text that is not such a table fails with <see cref="JsonException"/>,
/// on which the loader falls back to the built-in copy.
/// </summary>
public sealed class TableTarget : FuzzTarget
{
    private static readonly (TableManager.TableFileName File, Func<string, int> Read)[] Tables =
    [
        (TableManager.TableFileName.data_client_mission, Rows<TableRowMission>),
        (TableManager.TableFileName.data_client_timebonus, Rows<TableRowTimebonus>),
        (TableManager.TableFileName.data_client_channel, Rows<TableRowChannel>),
        (TableManager.TableFileName.data_client_avatar_item, Rows<TableRowAvatar>),
        (TableManager.TableFileName.data_client_exp_level, Rows<TableLevelReward>),
        (TableManager.TableFileName.data_client_vip, Rows<TableRowVip>),
        (TableManager.TableFileName.data_client_pick_reward, Rows<TableRowPickReward>),
        (TableManager.TableFileName.data_client_quest, Rows<TableRowQuest>),
        (TableManager.TableFileName.data_client_attendance, Rows<TableRowAttendance>),
    ];

    public override string Name => "tables";

    public override void Run(ReadOnlySpan<byte> data)
    {
        if (data.Length == 0)
        {
            return;
        }
        var (_, read) = Tables[data[0] % Tables.Length];
        var text = Encoding.UTF8.GetString(data[1..]);
        int rows;
        try
        {
            rows = read(text);
        }
        catch (JsonException)
        {
            return;
        }
        // Each row needs at least "{}" and a separator in the text.
        Check(rows <= text.Length / 2, "a table has no more rows than its text can hold");
    }

    public override IEnumerable<(string Name, byte[] Data)> Samples()
    {
        for (var i = 0; i < Tables.Length; i++)
        {
            var file = Tables[i].File.ToString();
            if (BuiltInText.Read("Data/" + file) is not { } text)
            {
                continue;
            }
            // The first rows of the real table keep the sample small enough to mutate quickly.
            var lines = text.Split('\n');
            var head = lines.Length > 6 ? string.Join('\n', lines.Take(5)).TrimEnd().TrimEnd(',') + "\n]" : text;
            yield return (file, [(byte)i, .. Encoding.UTF8.GetBytes(head)]);
        }
    }

    private static int Rows<T>(string text) where T : class =>
        TableManager.ParsJson<T>(JsonHelper.FixJson(text)).Count;
}
