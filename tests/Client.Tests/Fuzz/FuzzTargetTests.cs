/*
 * Runs the fuzz targets from the unit tests, once over generated inputs and once over the files
 * kept in each target's corpus folder. Theory rows carry only names, and each test looks its
 * target up again by name. Two more tests guard the inputs themselves: a target's samples must be
 * present in its corpus, and each sample message must pass the body check.
 */
using Cardlume.Fuzz;
using Cardlume.Fuzz.Targets;
using CsCheck;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Fuzz;

/// <summary>
/// Every parser that server bytes reach keeps its promises over a few thousand generated inputs. The
/// seed is fixed, so a failure names an input that reproduces; a long campaign runs from fuzz/README.md.
/// </summary>
public class FuzzTargetTests
{
    private const string Seed = "0000000000000";

    public static TheoryData<string> Targets() => [.. FuzzTargets.All.Select(t => t.Name)];

    public static TheoryData<string, string> CorpusFiles()
    {
        var data = new TheoryData<string, string>();
        foreach (var target in FuzzTargets.All)
        {
            // A target without a folder adds no rows; GetFiles would throw on the missing folder
            // and take the rows of the other targets with it.
            if (Directory.Exists(FuzzInputs.CorpusFolder(target.Name)))
            {
                foreach (var file in Directory.GetFiles(FuzzInputs.CorpusFolder(target.Name)).Order(StringComparer.Ordinal))
                {
                    data.Add(target.Name, Path.GetFileName(file));
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_target_keeps_its_promises_over_generated_inputs(string name)
    {
        var target = FuzzTargets.Find(name)!;
        // One thread keeps the order of the 3000 inputs repeatable along with the seed, and a
        // failing input is printed as hex so its bytes can be copied.
        FuzzInputs.For(target).Sample(data => target.Run(data), seed: Seed, iter: 3000, threads: 1,
            print: data => Convert.ToHexString(data));
    }

    [Theory]
    [MemberData(nameof(CorpusFiles))]
    public void Every_kept_input_still_passes(string name, string file)
    {
        FuzzTargets.Find(name)!.Run(File.ReadAllBytes(Path.Combine(FuzzInputs.CorpusFolder(name), file)));
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void The_samples_of_a_target_are_its_corpus(string name)
    {
        var target = FuzzTargets.Find(name)!;
        var kept = FuzzInputs.Corpus(name);
        foreach (var (sample, data) in target.Samples())
        {
            // Arrays compare by reference, so the bytes are compared as spans. Corpus files beyond
            // the samples are allowed.
            Assert.True(kept.Any(k => k.AsSpan().SequenceEqual(data)), $"sample {sample} of {name} is not in the corpus");
        }
    }

    [Fact]
    public void Every_sample_message_reads_whole_as_its_table()
    {
        foreach (var (id, body) in SampleMessages.All())
        {
            Assert.True(MessageBodyCheck.IsReadable(id, MessageBody.Open(body)), id.ToString());
        }
    }
}
