using System.Reflection;
using Microsoft.Data.Sqlite;

namespace VarnokLib.SaveSystem.SQLiteStorage;

/// <summary>The table that is named after a row class and has a column for each of its properties.</summary>
internal sealed class Table<TRow> where TRow : class, new()
{
    private static readonly string Name = typeof(TRow).Name;
    private static readonly PropertyInfo[] Columns = [.. typeof(TRow).GetProperties().OrderBy(p => p.MetadataToken)];
    private static readonly string? Key = Columns.FirstOrDefault(p => p.IsDefined(typeof(PrimaryKeyAttribute)))?.Name;
    private static readonly string ColumnNames = string.Join(", ", Columns.Select(column => column.Name));
    private static readonly string Placeholders = string.Join(", ", Columns.Select((_, index) => $"?{index + 1}"));

    private readonly Database _database;

    private Table(Database database) => _database = database;

    /// <summary>Creates the table, columns and index that the file lacks, and keeps every row.</summary>
    public static Table<TRow> Create(Database database, bool indexesKey)
    {
        database.Execute($"create table if not exists {Name} ({string.Join(", ", Columns.Select(Declare))})");
        var present = database.Query("select name from pragma_table_info(?1)", row => row.GetString(0), Name);
        foreach (var column in Columns)
        {
            if (!present.Contains(column.Name, StringComparer.OrdinalIgnoreCase))
                database.Execute($"alter table {Name} add column {Declare(column)}");
        }

        if (indexesKey)
            database.Execute($"create unique index if not exists {Name}_{Key} on {Name} ({Key})");
        return new Table<TRow>(database);
    }

    public int Insert(TRow row) => Store("insert", row);

    public int InsertOrReplace(TRow row) => Store("insert or replace", row);

    public TRow? Find(object key) => FindRange(key, key).FirstOrDefault();

    /// <summary>The rows of a closed range of keys, ascending.</summary>
    public List<TRow> FindRange(object from, object to) => _database.Query(
        $"select {ColumnNames} from {Name} where {Key} between ?1 and ?2 order by {Key}", ReadRow, from, to);

    /// <summary>Deletes a closed range of keys and returns how many rows it held.</summary>
    public int DeleteRange(object from, object to) => Key is null
        ? throw new SqliteException($"DeleteRange: Cannot delete {Name}: it has no PK", SQLitePCL.raw.SQLITE_ERROR)
        : _database.Execute($"delete from {Name} where {Key} between ?1 and ?2", from, to);

    private static Type TypeOf(PropertyInfo column) =>
        Nullable.GetUnderlyingType(column.PropertyType) ?? column.PropertyType;

    private static string Declare(PropertyInfo column)
    {
        var type = Type.GetTypeCode(TypeOf(column)) switch
        {
            TypeCode.Int32 => "integer",
            TypeCode.UInt32 or TypeCode.Int64 => "bigint",
            TypeCode.String => "varchar",
            _ => "blob",
        };
        return column.Name == Key ? $"{column.Name} {type} primary key not null" : $"{column.Name} {type}";
    }

    // A cell of a newly added column is null, and one edited from outside may hold anything: both read as absent.
    private static TRow ReadRow(SqliteDataReader cells)
    {
        var row = new TRow();
        for (var i = 0; i < Columns.Length; i++)
        {
            var type = TypeOf(Columns[i]);
            Columns[i].SetValue(row, cells[i] switch
            {
                long number when type == typeof(int) => (int)number,
                long number when type == typeof(uint) => (uint)number,
                var cell => cell.GetType() == type ? cell : null,
            });
        }

        return row;
    }

    private int Store(string verb, TRow row) => _database.Execute(
        $"{verb} into {Name} ({ColumnNames}) values ({Placeholders})",
        Array.ConvertAll(Columns, column => column.GetValue(row)));
}
