namespace SeaMerge;

/// <summary>One entry of the remote booster switch table; it switches the bar's button at its own position.</summary>
public sealed class DataBooster
{
    public string nameBooster = "";
    public bool enableBooster;

    public DataBooster()
    {
    }

    public DataBooster(string nameBooster, bool enableBooster)
    {
        this.nameBooster = nameBooster;
        this.enableBooster = enableBooster;
    }
}
