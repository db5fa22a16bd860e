using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Tessel.Services.Support;

/// <summary>Refuses a record that lacks one of its constructor's parameters, or has null for it.</summary>
internal sealed class WholeRecords : DefaultContractResolver
{
    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        foreach (var parameter in contract.CreatorParameters)
            contract.Properties[parameter.PropertyName!].Required = Required.Always;
        return contract;
    }
}
