namespace Varnok.Shared.Util;

/// <summary>Splits the players into two halves by their id, alike on the client and the server.</summary>
public static class AbTesting
{
    public static bool IsInExperimentGroup(byte[] playerId) => byte.IsEvenInteger(playerId[0]);

    public static bool IsInExperimentGroup(Guid playerId) => IsInExperimentGroup(playerId.ToByteArray());
}
