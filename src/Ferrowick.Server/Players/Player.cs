namespace Ferrowick.Server.Players;

/// <summary>A player as stored.</summary>
/// <param name="Id">The 16 bytes of the player's GUID.</param>
/// <param name="Profile">The serialized profile.</param>
internal sealed record Player(int ShortId, byte[] Id, byte[] Profile);
