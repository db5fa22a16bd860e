using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Ferrowick.Server.Storage;

namespace Ferrowick.Server.Players;

/// <summary>The players' table. A device id or a session id opens an account, so only their hashes are kept.</summary>
internal sealed class PlayerStore(Database database)
{
    private const string Columns = "short_id, id, profile";

    public Player? FindByDevice(string deviceId) =>
        One($"SELECT {Columns} FROM players WHERE device_hash = ?1", Hash(deviceId));

    public Player? FindInSession(byte[]? playerId, long sessionId) =>
        One($"SELECT {Columns} FROM players WHERE id = ?1 AND session_hash = ?2", playerId, Hash(sessionId));

    /// <summary>
    /// Stores the device's player, new or known, with the session that replaces any earlier one. The profile is stored
    /// only if the row still holds <paramref name="storedProfile"/> (null for a device not yet known): one that another
    /// call stored since the row was read is kept, as if the sign-in had come after that call.
    /// </summary>
    /// <returns>The player as stored now.</returns>
    public Player StartSession(
        string deviceId, byte[]? storedProfile, byte[] playerId, long sessionId, byte[] profile) => Rows(
        $"""
        INSERT INTO players (device_hash, id, session_hash, profile) VALUES (?1, ?2, ?3, ?4)
        ON CONFLICT (device_hash) DO UPDATE SET
            session_hash = ?3, profile = CASE WHEN profile = ?5 THEN ?4 ELSE profile END
        RETURNING {Columns}
        """,
        Hash(deviceId), playerId, Hash(sessionId), profile, storedProfile).Single();

    /// <summary>Stores the profile, unless the session was replaced or the profile changed since it was read.</summary>
    /// <returns>Whether it was stored.</returns>
    public bool SaveProfile(Player player, long sessionId, byte[] profile) => database.Execute(
        "UPDATE players SET profile = ?3 WHERE short_id = ?1 AND session_hash = ?2 AND profile = ?4",
        player.ShortId, Hash(sessionId), profile, player.Profile) == 1;

    private static byte[] Hash(long secret) => Hash(secret.ToString(CultureInfo.InvariantCulture));

    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    private Player? One(string sql, params ReadOnlySpan<object?> arguments) => Rows(sql, arguments).SingleOrDefault();

    private List<Player> Rows(string sql, params ReadOnlySpan<object?> arguments) =>
        database.Query(sql, row => new Player(row.GetInt32(0), (byte[])row[1], (byte[])row[2]), arguments);
}
