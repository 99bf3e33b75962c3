namespace Cardlume.Benchmarks;

/// <summary>One measured frame of a replayed hand: its kind, the bytes the main thread allocated and its time.</summary>
public readonly record struct FrameSample(FrameKind Kind, long Bytes, double Milliseconds);
