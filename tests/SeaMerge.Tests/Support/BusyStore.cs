using Microsoft.Data.Sqlite;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Support;

public static class BusyStore
{
    /// <summary>Runs the action while another connection holds the running game's store for writing, so none of the game's writes can be kept.</summary>
    public static void While(Action action)
    {
        using var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Runtime.Current.Options.StorePath, Pooling = false }.ToString());
        other.Open();
        using var begin = other.CreateCommand();
        begin.CommandText = "BEGIN IMMEDIATE";
        begin.ExecuteNonQuery();
        action();
    }
}
