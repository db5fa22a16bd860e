using System.Collections;
using Newtonsoft.Json;
using S;
using VarnokLib.ClientConfig;
using VarnokLib.Serialization;

namespace VarnokLib.SharedLogic;

/// <summary>The shipped balance data and build constants, read alike by the client and the server.</summary>
/// <param name="Pages">The text of every page, under the shipped definitions version.</param>
public sealed record GameContent(Definitions Definitions, SharedConfig SharedConfig, DefsData Pages)
{
    /// <summary>The content folder beside the executable.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    /// <exception cref="ContentException">A file is missing or broken.</exception>
    public static GameContent Load(string contentDirectory)
    {
        var config = ContentFile.Read(Path.Combine(contentDirectory, "sharedConfig.json"), json =>
            JsonConvert.DeserializeObject<SharedConfig>(json) ?? throw new InvalidDataException("The file is empty."));
        var pages = new DefsData { Version = unchecked((int)config.DefinitionsVersion) };
        return new GameContent(LoadPages<Definitions>(contentDirectory, pages), config, pages);
    }

    /// <summary>Fills a new definitions root from the files of its pages.</summary>
    /// <param name="texts">Receives the name and the text of each page.</param>
    /// <exception cref="ContentException">A file is missing or broken.</exception>
    public static TRoot LoadPages<TRoot>(string contentDirectory, DefsData? texts = null)
        where TRoot : IGameDefinitions, new()
    {
        var root = new TRoot();
        foreach (var page in DefinitionPage.Of(typeof(TRoot)))
        {
            var path = Path.Combine(contentDirectory, "definitions", page.Name + ".json");
            var text = ContentFile.Read(path, json =>
            {
                if (page.Fill(root, json) is IList rows && rows.Contains(null))
                    throw new InvalidDataException("A row is null.");

                // Deriving after every page blames a repeated id on the file that holds it.
                root.OnAfterDeserialize();
                return json;
            });
            texts?.PageName!.Add(page.Name);
            texts?.Json!.Add(text);
        }

        return root;
    }
}
