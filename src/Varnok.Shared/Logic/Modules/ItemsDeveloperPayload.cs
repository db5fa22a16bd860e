namespace VarnokLib.SharedLogic.Modules;

/// <summary>The JSON form of a developer payload that names the products to grant.</summary>
public sealed class ItemsDeveloperPayload
{
    public List<string> itemSkues = [];
}
