using Cardlume.Fuzz;
using CsCheck;

namespace Cardlume.Client.Tests.Fuzz;

/// <summary>Generated inputs of a target and the corpus kept beside the fuzzing harness.</summary>
internal static class FuzzInputs
{
    public static string CorpusFolder(string target) => Path.Combine(AppContext.BaseDirectory, "FuzzCorpus", target);

    public static byte[][] Corpus(string target) =>
        Directory.Exists(CorpusFolder(target))
            ? Directory.GetFiles(CorpusFolder(target)).Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToArray()
            : [];

    /// <summary>Random bytes, and mutations of the target's samples and corpus, half and half.</summary>
    public static Gen<byte[]> For(FuzzTarget target)
    {
        var seeds = target.Samples().Select(s => s.Data).Concat(Corpus(target.Name)).ToArray();
        var mutated = Gen.Select(Gen.Int[0, seeds.Length - 1], Gen.ULong, (i, seed) => Mutator.Mutate(seeds[i], seed, 2048));
        return Gen.Frequency((1, Gen.Byte.Array[0, 600]), (1, mutated));
    }
}
