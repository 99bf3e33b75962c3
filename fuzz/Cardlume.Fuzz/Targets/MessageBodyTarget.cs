using System.Collections.Concurrent;
using System.Reflection;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Fuzz.Targets;

/// <summary>
/// The body of a received message, opened the way the receive path opens it and read through the
/// generated accessors of the table its id names: every field, every vector element and every
/// whole-vector copy, nested tables included, as a handler may read them.
/// </summary>
/// <remarks>
/// Input: one byte picks the message id among those a server sends the client; the rest is the body.
/// The receive path hands a body on only when <see cref="MessageBodyCheck"/> finds it readable; the
/// check itself never throws, and on a body it passes no read may fail, nor allocate more than the
/// body could describe.
/// </remarks>
public sealed class MessageBodyTarget : FuzzTarget
{
    private const int MaxDepth = 8;

    // A read may build texts and arrays out of the body, each a few times the body's size as UTF-16 or
    // wider elements, plus boxing and bookkeeping per read; nothing near a body-independent gigabyte.
    private const long AllocationSlackPerByte = 64;
    private const long AllocationSlack = 1 << 20;

    private static readonly ConcurrentDictionary<Type, Accessors> Cache = new();

    /// <summary>The ids whose bodies come from a server, with their tables, in id order.</summary>
    public static IReadOnlyList<MessageBodyInfo> Received { get; } =
        MessageBodies.All.Where(e => e.Table is not null && e.Direction is MessageDirection.GameServerToClient
            or MessageDirection.CommunityServerToClient).ToArray();

    public override string Name => "bodies";

    public override void Run(ReadOnlySpan<byte> data)
    {
        if (data.Length == 0)
        {
            return;
        }
        var info = Received[data[0] % Received.Count];
        var body = data[1..].ToArray();
        var buffer = MessageBody.Open(body);
        long before = GC.GetAllocatedBytesForCurrentThread();
        if (!MessageBodyCheck.IsReadable(info.Id, buffer))
        {
            return;
        }
        var reads = 0;
        Walk(Read(() => Root(info.Table!).Invoke(null, [buffer]))!, body.Length, 0, ref reads);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Check(allocated <= AllocationSlack + (body.Length + reads) * AllocationSlackPerByte,
            $"reading a {body.Length}-byte body allocates no more than the body describes ({allocated} bytes)");
        Check(buffer.Position == 0, "reading never moves the buffer");
    }

    public override IEnumerable<(string Name, byte[] Data)> Samples()
    {
        foreach (var (id, body) in SampleMessages.All())
        {
            var index = Received.Select((e, i) => (e, i)).First(p => p.e.Id == id).i;
            yield return (id.ToString(), [(byte)index, .. body]);
        }
    }

    private static MethodInfo Root(Type table) =>
        table.GetMethod("GetRootAs" + table.Name, [typeof(ByteBuffer)])
        ?? throw new InvalidOperationException($"{table.Name} has no root accessor.");

    private static void Walk(object table, int bodyLength, int depth, ref int reads)
    {
        if (depth > MaxDepth)
        {
            return;
        }
        var accessors = Cache.GetOrAdd(table.GetType(), Accessors.Of);
        foreach (var field in accessors.Fields)
        {
            reads++;
            Visit(Read(() => field.GetValue(table)), bodyLength, depth, ref reads);
        }
        foreach (var copy in accessors.Copies)
        {
            reads++;
            Visit(Read(() => copy.Invoke(table, null)), bodyLength, depth, ref reads);
        }
        foreach (var (element, length) in accessors.Vectors)
        {
            reads++;
            var count = (int)Read(() => length.GetValue(table))!;
            // A handler loops up to the stated length.
            for (var j = 0; j < count; j++)
            {
                reads++;
                var at = j;
                Visit(Read(() => element.Invoke(table, [at])), bodyLength, depth, ref reads);
            }
        }
    }

    private static void Visit(object? value, int bodyLength, int depth, ref int reads)
    {
        switch (value)
        {
            case string text:
                Check(text.Length <= bodyLength, "a text is never longer than the body");
                break;
            case Array array:
                Check(array.Length <= bodyLength, "a vector copy is never longer than the body");
                break;
            case ArraySegment<byte> segment:
                Check(segment.Count <= bodyLength, "a vector view never reaches past the body");
                break;
            case IFlatbufferObject nested:
                Walk(nested, bodyLength, depth + 1, ref reads);
                break;
        }
    }

    // Any failure of a read on a body the check passed escapes as a finding, unwrapped.
    private static object? Read(Func<object?> read)
    {
        try
        {
            return read();
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    /// <summary>The readers of one generated table type.</summary>
    private sealed record Accessors(
        PropertyInfo[] Fields,
        MethodInfo[] Copies,
        (MethodInfo Element, PropertyInfo Length)[] Vectors)
    {
        public static Accessors Of(Type type)
        {
            const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            var properties = type.GetProperties(Public).Where(p => p.GetIndexParameters().Length == 0).ToArray();
            var fields = properties.Where(p => p.Name != "ByteBuffer" && !p.Name.EndsWith("Length", StringComparison.Ordinal)).ToArray();
            var copies = type.GetMethods(Public)
                .Where(m => m.GetParameters().Length == 0 && m.Name.StartsWith("Get", StringComparison.Ordinal)
                            && (m.Name.EndsWith("Array", StringComparison.Ordinal) || m.Name.EndsWith("Bytes", StringComparison.Ordinal)))
                .ToArray();
            var vectors = type.GetMethods(Public)
                .Where(m => !m.IsSpecialName && m.GetParameters() is [{ ParameterType: var p }] && p == typeof(int)
                            && !m.Name.StartsWith("__", StringComparison.Ordinal))
                .Select(m => (m, type.GetProperty(m.Name + "Length", Public)))
                .Where(pair => pair.Item2 is not null)
                .Select(pair => (pair.m, pair.Item2!))
                .ToArray();
            return new Accessors(fields, copies, vectors);
        }
    }
}
