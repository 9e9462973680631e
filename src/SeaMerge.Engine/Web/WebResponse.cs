namespace SeaMerge.Engine;

/// <summary>The outcome of a web request: the server's answer, or why there was none.</summary>
public sealed class WebResponse
{
    static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    /// <summary>True when the server answered with a success status (2xx).</summary>
    public bool Succeeded { get; init; }

    /// <summary>The HTTP status; 0 when no answer came.</summary>
    public int StatusCode { get; init; }

    public string Text { get; init; } = "";

    /// <summary>Response and content headers by case-insensitive name; repeated values joined by ", ".</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = NoHeaders;

    /// <summary>Why it did not succeed: "timeout", "cancelled", the network error, or the HTTP status.</summary>
    public string? Error { get; init; }

    public static WebResponse Failed(string error) => new() { Error = error };

    public override string ToString() => Succeeded ? $"{StatusCode}: {Text.Length} chars" : $"failed: {Error}";
}
