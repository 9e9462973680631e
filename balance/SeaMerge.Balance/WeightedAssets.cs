using System.Text.Json.Nodes;
using SeaMerge.Engine;

namespace SeaMerge.Balance;

/// <summary>
/// The assets folder a weight set plays on: the shipped one itself, or a copy under the temp folder
/// (removed on dispose) whose next-fish file has the set's weights as its first phase.
/// </summary>
public sealed class WeightedAssets : IDisposable
{
    public const string WeightsFile = "ConfigPercentCreateBall.json";

    readonly TempFolder? copy;

    public WeightedAssets(WeightSet set, string shippedFolder)
    {
        if (set.Weights is not { } weights)
        {
            Folder = shippedFolder;
            return;
        }
        copy = new TempFolder("assets");
        DataFolders.CopyTree(shippedFolder, copy.Path);
        var file = Path.Combine(copy.Path, "config", WeightsFile);
        File.WriteAllText(file, WithFirstPhase(File.ReadAllText(file), weights));
        Folder = copy.Path;
    }

    public string Folder { get; }

    /// <summary>The shipped file's text with its first phase's weights replaced; any later phases stay as they are.</summary>
    public static string WithFirstPhase(string shippedText, int[] weights)
    {
        var root = JsonNode.Parse(shippedText) as JsonObject ?? new JsonObject();
        if (root["percentPhases"] is not JsonArray { Count: > 0 } phases || phases[0] is not JsonObject)
            root["percentPhases"] = phases = [new JsonObject()];
        phases[0]!["percentCreate"] = new JsonArray(weights.Select(w => (JsonNode)w).ToArray());
        return root.ToJsonString();
    }

    public void Dispose() => copy?.Dispose();
}
