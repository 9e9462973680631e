namespace Plimo;

/// <summary>A score to upload to a channel's ranking.</summary>
public sealed class UpScore
{
    public string rankKey = "";
    public long score;
}
