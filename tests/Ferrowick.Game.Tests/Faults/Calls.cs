using S;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogicBase;
using VarnokLib.UniversalSerializer;

namespace Ferrowick.Game.Tests.Faults;

/// <summary>Reads what passes between the game and its server.</summary>
internal static class Calls
{
    /// <summary>A call's header and, if it is a batch, the serial numbers of its commands.</summary>
    public static (Request Header, List<int> Serials) Open(byte[] signedBody)
    {
        var envelope = Serializer.Deserialize<DataCollection>(MessageCoder.GetData(signedBody))!;
        var header = Serializer.Deserialize<Request>(envelope.Request!)!;
        var commands = header.ProcessCommandsBatchRequest is null
            ? []
            : Serializer.Deserialize<CommandBatch>(envelope.Data!)!.commandsList!;
        return (header, commands.ConvertAll(command => command.SerialNumber));
    }

    public static bool IsOk(byte[] answerBody) =>
        Serializer.Deserialize<Response>(Serializer.Deserialize<DataCollection>(answerBody)!.Response!)!.ResponseCode
        == ResponseCode.OK;
}
