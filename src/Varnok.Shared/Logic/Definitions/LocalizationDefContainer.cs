using VarnokLib.Serialization;

namespace VarnokLib.SharedLogic.Defs;

/// <summary>The root that holds the localisation page.</summary>
public sealed class LocalizationDefContainer
{
    [GooglePageRef("Localization")]
    public List<LocalizationDef> LocalizationDef = [];
}
