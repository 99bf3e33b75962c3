using System.Numerics;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// The directing table: one entry per flight of the machine, by key (0 the free-spin multiplier, 1 the free-spin
/// count, 2 an added multiplier, 3 and 4 the bonus multiplier and prize, 5 the round's multiplier into the total-win
/// popup, 6 to 8 the card pairs' points, 9 the bonus result), each with its ends, duration, delay, ease and path.
/// </summary>
public sealed partial class DirectingManager
{
    /// <summary>The table, by key ascending.</summary>
    public readonly List<DirectingData> listDirectingDatas = new();

    /// <summary>The table's entries from the settings (once).</summary>
    public void InitTable(ConfigData_Glimmerdeep config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (listDirectingDatas.Count > 0)
        {
            return;
        }
        float free = config.durationTimeFreeSpinMulti, bonus = config.durationTimeBonusMulti;
        AddListDirectingDatas(new DirectingData { key = 999, time = 0.5f, tweenType = Ease.InOutSine, onBeforeName = nameof(TestStart) });
        AddListDirectingDatas(new DirectingData { key = 0, time = free, tweenType = config.tweenTypeFreeSpin, onStartName = nameof(OnStartMulti), onFinishName = nameof(OnFinishedOffObject) });
        AddListDirectingDatas(new DirectingData { key = 1, time = free, tweenType = config.tweenTypeFreeSpin, onStartName = nameof(OnStartPrice), onFinishName = nameof(OnFinishedPrice) });
        AddListDirectingDatas(new DirectingData { key = 2, time = free, tweenType = config.tweenTypeFreeSpin, onStartName = nameof(OnStartOnSfx), onFinishName = nameof(OnFinishedOffObject) });
        AddListDirectingDatas(new DirectingData { key = 3, time = bonus, tweenType = config.tweenTypeBonus, onBeforeName = nameof(OnBeforeBonusMulti), onFinishName = nameof(OnFinishedOffObject) });
        AddListDirectingDatas(new DirectingData { key = 4, time = bonus, tweenType = config.tweenTypeBonus, onStartName = nameof(OnStartBonusTotal), onFinishName = nameof(OnFinishedPrice) });
        AddListDirectingDatas(new DirectingData
        {
            key = 5, time = config.GetFindDirPopupFreeSpinDataa(ConfigData_Glimmerdeep.DURINGPOPUPFREESPIN_DIRTIME), tweenType = config.tweenType_PopupFreeSpin,
            onBeforeName = nameof(onBeforeFreeSpinResult), onStartName = nameof(OnStartFreeSpinResult), onFinishName = nameof(OnFinishedFreeSpinResult),
        });
        foreach (uint card in new uint[] { 6, 7 })
        {
            AddListDirectingDatas(new DirectingData
            {
                key = card, time = 0.5f, tweenType = Ease.InOutSine, isBezierPath = false,
                onBeforeName = nameof(OnBeforeBonusGameResultDir), onStartName = nameof(OnStartBonusGameResultDir), onFinishName = nameof(OnFinishedBonusGameResultDir),
            });
        }
        AddListDirectingDatas(new DirectingData { key = 8, time = 0.5f, tweenType = Ease.InOutSine, isBezierPath = false });
        AddListDirectingDatas(new DirectingData { key = 9, time = 0.5f, tweenType = config.tweenTypeBonus, adjustX = 2f, adjustY = 0.2f });
    }

    /// <summary>The first entry with that key, or none.</summary>
    public DirectingData? GetDirectingData(uint key)
    {
        foreach (var entry in listDirectingDatas)
        {
            if (entry.key == key)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>Adds the entry unless it is in the table already, then keeps the table sorted by key.</summary>
    public void AddListDirectingDatas(DirectingData entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (listDirectingDatas.Contains(entry))
        {
            return;
        }
        listDirectingDatas.Add(entry);
        listDirectingDatas.Sort(static (a, b) => a.key.CompareTo(b.key));
    }

    /// <summary>Plays the entry of <paramref name="key"/> with <paramref name="label"/> on a flyer of the manager; a key not in the table arrives at once.</summary>
    public void PlayDirectingKey(uint key, string label, Action? onFinished)
    {
        if (GetDirectingData(key) is { } entry)
        {
            PlayDirectingData(entry, label, onFinished);
            return;
        }
        onFinished?.Invoke();
    }

    /// <summary>
    /// Plays <paramref name="entry"/> (a table entry or a copy): its ends taken from its start and destination objects
    /// when it has them, then <paramref name="label"/> flies along its curve or straight, after its delay, in its time
    /// and ease; <paramref name="onFinished"/> on arrival.
    /// </summary>
    public void PlayDirectingData(DirectingData entry, string label, Action? onFinished)
    {
        ArgumentNullException.ThrowIfNull(entry);
        entry.SetInitPos();
        StartFlight(label, entry.startPos, entry.destPos, entry.time, entry.delayTime, entry.tweenType, entry.isBezierPath, entry.adjustX, entry.adjustY, onFinished);
    }

    /// <summary>One flight of the table.</summary>
    public sealed class DirectingData
    {
        public uint key;

        /// <summary>The object that flies when the entry is played with its own object.</summary>
        public Node? GO;

        /// <summary>Names of the manager's callbacks run before, at the start and on arrival.</summary>
        public string? onBeforeName;
        public string? onStartName;
        public string? onFinishName;

        public Action<uint>? OnBefore;
        public Action? OnStart;
        public Action<Node?>? OnFinished;

        public Node? startGO;
        public Node? destGO;
        public Vector3 startPos;
        public Vector3 destPos;
        public float time;
        public float delayTime;
        public Ease tweenType = Ease.InOutSine;
        public bool isBezierPath = true;
        public float adjustX;
        public float adjustY = 1f;

        /// <summary>The ends from the start and destination objects that are set; the stored positions otherwise.</summary>
        public void SetInitPos()
        {
            if (startGO is not null)
            {
                startPos = startGO.Position;
            }
            if (destGO is not null)
            {
                destPos = destGO.Position;
            }
        }

        /// <summary>A one-off variant: the object, ends, time, ease, names and callbacks copied; key 0, no delay, curved, no curve adjustment.</summary>
        public DirectingData Clone() => new()
        {
            GO = GO, startGO = startGO, destGO = destGO, time = time, tweenType = tweenType,
            onBeforeName = onBeforeName, onStartName = onStartName, onFinishName = onFinishName,
            startPos = startPos, destPos = destPos, OnBefore = OnBefore, OnStart = OnStart, OnFinished = OnFinished,
        };
    }
}
