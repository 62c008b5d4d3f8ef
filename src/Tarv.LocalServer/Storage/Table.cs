using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Tarv.LocalServer.Storage;

/// <summary>
/// Records by key, where a key is a text, a number or a <see cref="UUID"/>. Nothing is cached: every read gives a
/// fresh copy, and a change counts once it is put back.
/// </summary>
internal sealed class Table<T>
    where T : class
{
    private readonly Store store;
    private readonly string name;

    public Table(Store store, string name)
    {
        this.store = store;
        this.name = name;
        store.MakeTable(name, TableShape.Definition);
    }

    public T? Find(object key) => Select("WHERE key = ?1", key).SingleOrDefault();

    /// <summary>In the order in which their keys were first put.</summary>
    public List<T> All() => Select("ORDER BY rowid");

    /// <summary>The records whose keys begin with the prefix, in the order in which those were first put.</summary>
    public List<T> Under(string prefix) =>
        Select("WHERE key >= ?1 AND key < ?1 || char(1114111) ORDER BY rowid", prefix);

    /// <remarks>
    /// A record put back as it was counts as no change, so that a transaction that changed nothing begins no journal.
    /// </remarks>
    public void Put(object key, T record) =>
        store.Execute(
            $"INSERT INTO {name} VALUES (?1, ?2) ON CONFLICT (key) DO UPDATE SET record = ?2 WHERE record IS NOT ?2",
            key,
            RecordJson.Write(record)
        );

    public void Delete(object key) => store.Execute($"DELETE FROM {name} WHERE key = ?1", key);

    private List<T> Select(string clause, params object[] values) =>
        store.Query($"SELECT key, record FROM {name} {clause}", Read, values);

    /// <exception cref="DamagedWorldException">The record is not one that this table holds.</exception>
    private T Read(SqliteDataReader row)
    {
        try
        {
            return RecordJson.Read<T>(row.GetString(1));
        }
        catch (Exception failure)
            when (failure
                    is JsonException
                        or FormatException
                        or OverflowException
                        or InvalidOperationException
                        or SerializerException
            )
        {
            throw store.Damaged($"the record {row.GetString(0)} in {name} cannot be read ({failure.Message})", failure);
        }
    }
}
