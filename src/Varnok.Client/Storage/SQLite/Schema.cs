/*
 * Brings the save file's three tables and their indexes up to date in one transaction, so nothing
 * is kept unless the final commit is reached. The caller must not have a transaction open, because
 * SQLite does not nest them. Each table is created with its key alone and then given the columns
 * it lacks, which takes new and older files along the same path.
 */
namespace VarnokLib.SaveSystem.SQLiteStorage;

/// <summary>The tables of the save file.</summary>
internal static class Schema
{
    /// <summary>Creates the tables, columns and indexes that the file lacks, and keeps every row.</summary>
    public static void Prepare(Database database)
    {
        database.Execute("begin immediate");
        PrepareTable(database, "Command", ("SerialNumber", "integer"),
            ("SerializedCommandData", "blob"),
            ("SharedLogicCrc", "bigint"),
            ("DefinitionsVersion", "bigint"),
            ("Hash", "integer"),
            ("Timestamp", "bigint"));
        database.Execute("create unique index if not exists Command_SerialNumber on Command (SerialNumber)");
        PrepareTable(database, "UserProfile", ("Id", "integer"), ("Data", "blob"));
        PrepareTable(database, "StringPair", ("Key", "varchar"), ("Value", "varchar"));
        database.Execute("create unique index if not exists StringPair_Key on StringPair (Key)");
        database.Execute("commit");
    }

    private static void PrepareTable(
        Database database, string table, (string Name, string Type) key, params (string Name, string Type)[] columns)
    {
        // SQLite cannot bind table or column names as values, so they become part of the text and
        // must be fixed names.
        database.Execute($"create table if not exists {table} ({key.Name} {key.Type} primary key not null)");
        var present = database.Query("select name from pragma_table_info(?1)", row => row.GetString(0), table);
        foreach (var (name, type) in columns)
        {
            // SQLite ignores case in column names, so adding Hash beside hash would fail. A
            // Command table with only SerialNumber and Hash gets the other four columns, null in
            // its existing rows.
            if (!present.Contains(name, StringComparer.OrdinalIgnoreCase))
                database.Execute($"alter table {table} add column {name} {type}");
        }
    }
}
