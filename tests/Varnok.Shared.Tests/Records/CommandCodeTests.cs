/*
 * Guards the numbers that identify commands on the wire and the Crc32 class that computes
 * checksums. Ids are compared with fixed values, and the checksum with the published check values
 * for the digits 1 to 9.
 */
using S;
using VarnokLib.ServerShared;

namespace Varnok.Shared.Tests.Records;

public sealed class CommandCodeTests
{
    /// <summary>
    /// nameof follows a rename but the number does not, so renaming a record fails here: its id
    /// would change for peers that know the old one. Null and empty names both give 0.
    /// </summary>
    [Theory]
    [InlineData(nameof(MainModule_StartQuiz), -339072805)]
    [InlineData(nameof(MainModule_AddEnergyForOneQuiz), -1141355527)]
    [InlineData(nameof(MainModule_RegisterGlobalResult), -1224576771)]
    [InlineData(nameof(MainModule_RegisterDailyResult), -641143273)]
    [InlineData(nameof(MainModule_Login), -1884493117)]
    [InlineData(nameof(MainModule_CheckEnergy), 988080207)]
    [InlineData(nameof(MainModule_DebugGiveEnergy), -555153961)]
    [InlineData(nameof(MainModule_DebugRemoveEnergy), 48588271)]
    [InlineData(nameof(MoneyModule_CheckBalance), 1439172566)]
    [InlineData(nameof(MoneyModule_BuyMoneyPacket), -1320644514)]
    [InlineData(nameof(PremiumShopModule_SetDeveloperPayload), 1906261939)]
    [InlineData(nameof(PremiumShopModule_ClaimItem), 1201249400)]
    [InlineData(nameof(PropertyModule_BuyProperty), -1031356253)]
    [InlineData(nameof(PropertyModule_SetPropertyAsOwned), -1022893558)]
    [InlineData(nameof(PropertyModule_SetSpotted), 2100917234)]
    [InlineData(nameof(RandomModule_Random), 1414486400)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void IdIsTheChecksumOfTheRecordsName(string? name, int id) => Assert.Equal(id, CommandCode.CodeByName(name));

    [Fact]
    public void ChecksumGivesTheStandardCheckValues()
    {
        var digits = Wire.Bytes("'123456789'");
        Assert.Equal(0xCBF43926, Crc32.Compute(digits));
        // With the reflected Castagnoli polynomial the same routine yields CRC-32C.
        Assert.Equal(0xE3069283, Crc32.Compute(0x82F63B78, Crc32.DefaultSeed, digits));
        // A finished checksum has been inverted, so inverting it again restores the running value,
        // from which the remaining five digits continue.
        Assert.Equal(0xCBF43926, Crc32.Compute(~Crc32.Compute(digits[..4]), digits[4..]));

        using var algorithm = new Crc32();
        Assert.Equal(Wire.Bytes("cbf43926"), algorithm.ComputeHash(digits));
        // The instance is used a second time, so ComputeHash must start afresh, and offset 1 with
        // length 9 must leave out both zeros.
        Assert.Equal(Wire.Bytes("cbf43926"), algorithm.ComputeHash([0, .. digits, 0], 1, digits.Length));
    }
}
