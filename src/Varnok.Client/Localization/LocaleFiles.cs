/*
 * Builds the localisation table from JSON files, with the English file deciding which rows exist.
 * Load makes a row for each English key, then fills the rows one locale column at a time through
 * the reflected fields of LocaleColumns. A key found only in another locale's file is ignored.
 */
using Tessel.Storage;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogic.Defs;

namespace VarnokLib.Localization;

/// <summary>Reads the localisation rows from the folder "locales": one flat JSON map for each locale.</summary>
public static class LocaleFiles
{
    /// <summary>Makes one row for each English key. A text that a locale lacks is the English one.</summary>
    /// <exception cref="ContentException">A file is missing or broken.</exception>
    public static LocalizationDefContainer Load(string contentDirectory)
    {
        var english = Read(contentDirectory, LocalizationData.DefaultLanguage);
        // Caches each file by locale, so columns that share one, such as es_ES and es_MX, read it
        // once.
        var files = new Dictionary<string, Dictionary<string, string>> { [LocalizationData.DefaultLanguage] = english };
        var rows = new List<LocalizationDef>(english.Count);
        foreach (var key in english.Keys)
            rows.Add(new LocalizationDef { Id = key });

        foreach (var column in LocaleColumns.All)
        {
            var locale = NearestWrittenLocale(column.Name);
            if (!files.TryGetValue(locale, out var texts))
                files[locale] = texts = Read(contentDirectory, locale);

            // The lookup english[row.Id] cannot miss, because the rows were made from the keys of
            // that same map.
            rows.ForEach(row => column.SetValue(row, texts.TryGetValue(row.Id, out var text) ? text : english[row.Id]));
        }

        return new LocalizationDefContainer { LocalizationDef = rows };
    }

    /// <summary>
    /// Names the file that fills a column: es_MX is filled from es_ES.json, and vi_VN from the
    /// English texts already loaded.
    /// </summary>
    private static string NearestWrittenLocale(string locale) => locale switch
    {
        "es_MX" => "es_ES",
        "pt_PT" => "pt_BR",
        "zh_CN" => "zh_TW",
        "id_ID" or "vi_VN" or "ar_AE" => LocalizationData.DefaultLanguage,
        _ => locale,
    };

    private static Dictionary<string, string> Read(string contentDirectory, string locale) =>
        ContentFile.Read(Path.Combine(contentDirectory, "locales", locale + ".json"), Parse);

    private static Dictionary<string, string> Parse(string json)
    {
        Dictionary<string, string> texts = [];
        foreach (var (key, value) in FlatJson.Read(json))
        {
            if (value is not string text)
                throw new InvalidDataException($"\"{key}\" is not a text.");
            // An empty text counts as missing, so the English one takes its place. In the English
            // file itself, it leaves the key without a row.
            if (text.Length > 0)
                texts[key] = text;
        }

        return texts;
    }
}
