/*
 * Holds the balance definitions and the texts, which must be set before use. GetAllChars joins the
 * Korean texts and, separately, the Japanese and both Chinese ones, and has WriteCharset log each
 * set of characters and write it under the data folder, replacing an earlier file of the same
 * name.
 */
using System.Text;
using Tessel;
using Tessel.Platform;
using Tessel.Scenes;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogic.Defs;

namespace Ferrowick.Game.Recipes;

/// <summary>Holds the shipped balance data and texts.</summary>
public sealed class DefinitionsContainer : Component
{
    private const int FirstCharsetRow = 19;

    public Definitions Defs { get; set; } = null!;

    public LocalizationDefContainer LocalizationDefContainer { get; set; } = null!;

    /// <summary>A tool for cutting fonts down: logs and writes the characters that the Asian texts use.</summary>
    public void GetAllChars()
    {
        var rows = LocalizationDefContainer.LocalizationDef.Skip(FirstCharsetRow).ToList();
        WriteCharset("Korean", rows.Select(row => row.ko_KR));
        WriteCharset("JapaneseChinese", rows.Select(row => row.ja_JP + row.zh_CN + row.zh_TW));
    }

    private static void WriteCharset(string name, IEnumerable<string?> texts)
    {
        // The basics run from '0' (48) to '~' (126), 79 characters. Runes keep a character made of
        // two chars whole, and Union drops repeats.
        var basics = Enumerable.Range('0', '~' - '0' + 1).Select(code => new Rune(code));
        var charset = string.Concat(texts).EnumerateRunes().Union(basics).ToList();
        var characters = string.Concat(charset);
        Log.Info($"{charset.Count} chars:\n{characters}");

        var folder = Directory.CreateDirectory(Path.Combine(Application.DataFolder, "Fonts", "Charsets"));
        File.WriteAllText(Path.Combine(folder.FullName, $"charset_{name}.txt"), characters);
    }
}
