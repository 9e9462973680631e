/*
 * Finds the repository by walking up from the test output folder to the nearest one holding
 * SeaMerge.slnx, so tests reach its assets and scripts from any build folder below it.
 */
namespace SeaMerge.Engine.Tests.Backends;

/// <summary>Folders of the repository the tests were built from.</summary>
internal static class RepositoryFolders
{
    /// <summary>
    /// Searched once, when the type is initialised.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    public static string Scripts => Path.Combine(Root, "scripts");

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "SeaMerge.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException($"No SeaMerge.slnx above {AppContext.BaseDirectory}.");
    }
}
