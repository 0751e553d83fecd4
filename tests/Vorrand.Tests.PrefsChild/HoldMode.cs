using Microsoft.Data.Sqlite;
using Vorrand.Engine.Storage;

namespace Vorrand.Tests.PrefsChild;

/// <summary>
/// Another program holding the save's write lock: opens the file, begins a write transaction, prints "holding" and
/// keeps the lock until a line (or the end) arrives on stdin; then commits, prints "released" and exits.
/// </summary>
internal static class HoldMode
{
    public static int Run(string folder)
    {
        string path = Path.Combine(folder, SqlitePreferenceStore.FileName);
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using (var begin = connection.CreateCommand())
        {
            begin.CommandText = "BEGIN IMMEDIATE";
            begin.ExecuteNonQuery();
        }
        Console.Out.WriteLine("holding");
        Console.In.ReadLine();
        using (var commit = connection.CreateCommand())
        {
            commit.CommandText = "COMMIT";
            commit.ExecuteNonQuery();
        }
        Console.Out.WriteLine("released");
        return 0;
    }
}
