using System.Diagnostics.CodeAnalysis;

namespace Cardlume.Net;

/// <summary>
/// The outcome of decoding one reply text: the record of the class the reply named, or the failure. An error
/// reply is a success here (its record is a <see cref="ToC_ERROR"/>); routing it is the transport's work.
/// </summary>
public sealed class WebReplyDecodeResult
{
    private WebReplyDecodeResult(string? className, object? record, WebDecodeFailure? failure)
    {
        ClassName = className;
        Record = record;
        Failure = failure;
    }

    [MemberNotNullWhen(true, nameof(Record), nameof(ClassName))]
    [MemberNotNullWhen(false, nameof(Failure))]
    public bool IsSuccess => Failure is null;

    /// <summary>The class name the reply gave; null when the text had no "|".</summary>
    public string? ClassName { get; }

    public object? Record { get; }

    public WebDecodeFailure? Failure { get; }

    public static WebReplyDecodeResult Success(string className, object record) => new(className, record, null);

    public static WebReplyDecodeResult Failed(WebDecodeFailure failure) => new(failure.ClassName, null, failure);
}
