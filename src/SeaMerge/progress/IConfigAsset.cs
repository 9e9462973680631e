namespace SeaMerge;

/// <summary>Designer data read from a JSON file of the assets folder.</summary>
public interface IConfigAsset
{
    /// <summary>What is wrong with the values, one line each; empty when they can be used.</summary>
    IEnumerable<string> Problems();
}
