using VarnokLib.ServerShared;

namespace VarnokLib.SharedLogic;

/// <summary>The ids of the game's commands: <see cref="CommandCode.CodeByName"/> of each record's name.</summary>
public static class CommandIds
{
    public const int StartQuiz = unchecked((int)0xEBCA28DB);
    public const int AddEnergyForOneQuiz = unchecked((int)0xBBF84BF9);
    public const int RegisterGlobalResult = unchecked((int)0xB70270FD);
    public const int RegisterDailyResult = unchecked((int)0xD9C8EE17);
    public const int Login = unchecked((int)0x8FACEAC3);
    public const int CheckEnergy = 0x3AE4E84F;
    public const int DebugGiveEnergy = unchecked((int)0xDEE905D7);
    public const int DebugRemoveEnergy = 0x02E565EF;

    public const int CheckBalance = 0x55C807D6;
    public const int BuyMoneyPacket = unchecked((int)0xB148905E);

    public const int SetDeveloperPayload = 0x719F3FB3;
    public const int ClaimItem = 0x47999C78;

    public const int BuyProperty = unchecked((int)0xC286C0A3);
    public const int SetPropertyAsOwned = unchecked((int)0xC307E20A);
    public const int SetSpotted = 0x7D3973F2;

    /// <summary>Whether only a development build issues the command: one that gives or takes energy at will.</summary>
    public static bool IsDevelopmentOnly(int commandId) => commandId is DebugGiveEnergy or DebugRemoveEnergy;
}
