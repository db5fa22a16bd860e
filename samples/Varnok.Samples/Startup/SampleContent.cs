using Tessel.Platform;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.Localization;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogic.Defs;

namespace Varnok.Samples.Startup;

/// <summary>What the samples need of the content folder.</summary>
internal sealed record SampleContent(
    Definitions Definitions, PremiumShopTestDefinitions ShopDefinitions, List<LocalizationDef> Texts)
{
    public static SampleContent Current => Resources.Load<SampleContent>(Singletons.PathOf<SampleContent>())!;

    /// <summary>Reads the files before any scene is built, where a broken one would only be logged.</summary>
    public static void Load()
    {
        var folder = Application.ContentFolder;
        var content = new SampleContent(
            GameContent.Load(folder).Definitions,
            GameContent.LoadPages<PremiumShopTestDefinitions>(folder),
            LocaleFiles.Load(folder).LocalizationDef);
        Resources.Register(Singletons.PathOf<SampleContent>(), () => content);
    }
}
