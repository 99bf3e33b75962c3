namespace Cardlume.Protocol.Tests;

/// <summary>
/// One message body as JSON with the schema's field names (only fields that differ from
/// their defaults) and the same body built with the generated builders and the body helpers.
/// </summary>
internal sealed record SampleBody(string Name, string Table, string Json, Func<byte[]> Build);
