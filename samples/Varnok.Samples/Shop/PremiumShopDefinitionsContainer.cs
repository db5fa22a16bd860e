using Tessel.Scenes;
using VarnokLib.SharedLogic;

namespace VarnokLib.PremiumShop;

/// <summary>Holds the items of the shop example.</summary>
public sealed class PremiumShopDefinitionsContainer : Component
{
    /// <summary>Set by the scene. Setting it rebuilds the map of items by id.</summary>
    public PremiumShopTestDefinitions? SharedLogicDefs
    {
        get;
        set
        {
            field = value;
            field?.OnAfterDeserialize();
        }
    }
}
