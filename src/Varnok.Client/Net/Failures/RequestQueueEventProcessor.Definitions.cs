using Newtonsoft.Json;
using S;
using Tessel;
using VarnokLib.Serialization;

namespace VarnokLib.ServerClientUtils;

// A development aid: comparing the client's definitions with the server's.
public partial class RequestQueueEventProcessor
{
    /// <summary>Fetches the server's definitions and logs an error for each page that differs.</summary>
    public void RequestServerDefs()
    {
        if (_clientDefinitions is not { } client)
        {
            Log.Error("Please register IGameDefinitions in ContainerHolder.Container. Use something like that: "
                + "container.RegisterCustom<IGameDefinitions>(() => container.Resolve<DefinitionsContainer>().Defs);");
            return;
        }

        var header = new Request { DefsRequest = new() };
        _requestQueue.SendRequest("DefsRequest", header, (_, answer) => Compare(client, answer.Read<DefsData>()));
    }

    /// <summary>Where a game can open two differing pages in a merge tool. By default it does nothing.</summary>
    protected virtual void CompareStringsInMergeTool(string prefix, string server, string client) { }

    private void Compare(IGameDefinitions client, DefsData serverPages)
    {
        var server = DefinitionsUtils.CreateEmptyLike(client);
        DefinitionsUtils.UpdateDefinitions(serverPages, server);
        foreach (var field in client.GetType().GetFields())
        {
            if (!field.IsDefined(typeof(GooglePageRefAttribute), inherit: true))
                continue;

            var clientJson = JsonConvert.SerializeObject(field.GetValue(client), Formatting.Indented);
            var serverJson = JsonConvert.SerializeObject(field.GetValue(server), Formatting.Indented);
            if (clientJson == serverJson)
                continue;

            Log.Error($"Definitions '{field.Name}' are different on client and server");
            CompareStringsInMergeTool(field.Name, serverJson, clientJson);
        }
    }
}
