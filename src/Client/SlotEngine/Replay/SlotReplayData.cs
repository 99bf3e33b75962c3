namespace Cardlume.SlotEngine;

/// <summary>A recorded run of slot spins: one spin reply (its JSON text, as the live reply carries it) per spin, in play order.</summary>
public sealed class SlotReplayData
{
    public int betCoin;
    public long winningCoin;
    public List<string> replayDatas = new();
    public List<long> replayTimestamp = new();
    public int velmoraSpinType;
    public List<SlotResultData> list_replay_seq_data = new();
}
