namespace Cardlume.Protocol.Tests;

/// <summary>
/// The generated accessors and the body helpers agree with flatc, an independent
/// implementation of the same schema, in both directions.
/// </summary>
public class FlatcInteropTests
{
    public static TheoryData<string> Samples() => SampleBodies.Names();

    [SkippableTheory]
    [MemberData(nameof(Samples))]
    public void BodyBuiltHereDecodesWithFlatcToTheSameFields(string sample)
    {
        Skip.IfNot(Flatc.Available, Flatc.MissingMessage);
        var body = SampleBodies.Get(sample);

        var decoded = Flatc.Decode(body.Table, body.Build());

        // flatc prints every field stored in the buffer, so a default that was written
        // would show up here as an extra member.
        JsonCanon.AssertSame(body.Json, decoded);
    }

    [SkippableTheory]
    [MemberData(nameof(Samples))]
    public void BodyEncodedByFlatcReadsBackHereToTheSameFields(string sample)
    {
        Skip.IfNot(Flatc.Available, Flatc.MissingMessage);
        var body = SampleBodies.Get(sample);

        var encoded = Flatc.Encode(body.Table, body.Json);

        JsonCanon.AssertSame(body.Json, AccessorJson.Read(AccessorJson.OpenRoot(body.Table, encoded)));
    }
}
