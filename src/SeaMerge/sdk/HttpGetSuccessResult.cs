namespace Plimo;

/// <summary>A GET that got an answer: body, response headers and status.</summary>
public sealed class HttpGetSuccessResult
{
    public string Data = "";
    public Dictionary<string, string> Header = new(StringComparer.OrdinalIgnoreCase);
    public long StatusCode;
}
