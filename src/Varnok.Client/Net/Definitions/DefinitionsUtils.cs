using System.Collections;
using S;
using Tessel;
using VarnokLib.Serialization;
using VarnokLib.SharedLogic;

namespace VarnokLib.ServerClientUtils;

/// <summary>Fills a definitions root from the pages of a set.</summary>
public static class DefinitionsUtils
{
    /// <summary>Applies every page that the root names. When that throws, the root is as it was before.</summary>
    public static void UpdateDefinitions(DefsData defsData, IGameDefinitions definitions)
    {
        var texts = TextsByPage(defsData);
        var pages = DefinitionPage.Of(definitions.GetType()).ToList();

        // A draft takes all the risk: a page may not parse, and rows that parse may not fit together.
        var draft = CreateEmptyLike(definitions);
        foreach (var page in pages)
        {
            if (!texts.TryGetValue(page.Name, out var json))
            {
                Log.Info($"Can't find page: attr.PageName {page.Name}");
                page.Field.SetValue(draft, page.Field.GetValue(definitions));
            }
            else if (page.Fill(draft, json) is IList rows && rows.Contains(null))
            {
                throw new InvalidDataException($"A row of {page.Name} is null.");
            }
        }

        draft.OnAfterDeserialize();

        foreach (var page in pages)
            page.Field.SetValue(definitions, page.Field.GetValue(draft));
        definitions.OnAfterDeserialize();
    }

    internal static IGameDefinitions CreateEmptyLike(IGameDefinitions definitions) =>
        (IGameDefinitions)Activator.CreateInstance(definitions.GetType())!;

    private static Dictionary<string, string> TextsByPage(DefsData defsData)
    {
        var names = defsData.PageName ?? [];
        var jsons = defsData.Json ?? [];
        if (names.Count != jsons.Count)
            throw new InvalidDataException($"The set has {names.Count} page names for {jsons.Count} pages.");

        var texts = new Dictionary<string, string>();
        foreach (var (name, json) in names.Zip(jsons))
            texts[name] = json;
        return texts;
    }
}
