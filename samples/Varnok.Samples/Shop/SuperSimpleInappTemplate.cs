/*
 * Lays out a plain page with a log view, then adds the component whose Start sets the purchase
 * going, so that the log is there first.
 */
using Tessel.Scenes;
using Varnok.Samples.Look;
using VarnokLib.PremiumShop;

namespace Varnok.Samples.Shop;

/// <summary>Builds the scene of the simple purchase test.</summary>
internal static class SuperSimpleInappTemplate
{
    public static void Build()
    {
        LogView.AddTo(Plain.CreatePage(
            "Simple purchase test", $"Buys “{SuperSimpleInapp.ProductId}” once, as soon as the store is open."));
        new SceneObject(nameof(SuperSimpleInapp)).Add<SuperSimpleInapp>();
    }
}
