namespace Plimo;

/// <summary>A POST that got an answer: body, response headers and status.</summary>
public sealed class HttpPostSuccessResult
{
    public string Data = "";
    public Dictionary<string, string> Header = new(StringComparer.OrdinalIgnoreCase);
    public long StateCode;
}
