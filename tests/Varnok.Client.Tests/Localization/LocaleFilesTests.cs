/*
 * Checks how locale files are merged into rows with one column per locale, and that a broken file
 * is named in the error. The constructor fills a temporary folder with one file for each shipped
 * locale, and a test then overwrites the files it cares about.
 */
using Tessel.Testing;
using VarnokLib.Localization;
using VarnokLib.SharedLogic;

namespace Varnok.Client.Tests.Localization;

public sealed class LocaleFilesTests : IDisposable
{
    private readonly TempFolder _content = new();

    public LocaleFilesTests()
    {
        Directory.CreateDirectory(_content.PathOf("locales"));
        foreach (var path in Directory.GetFiles(Path.Combine(GameContent.DefaultDirectory, "locales")))
        {
            var locale = Path.GetFileNameWithoutExtension(path);
            // The text is the locale's own name, so a filled column shows which file it came from.
            Write(locale, $$"""{ "hello": "{{locale}}" }""");
        }
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void FillsEveryColumnFromTheNearestWrittenLocaleOrEnglish()
    {
        // English has no "stale" key, so it must not produce a second row.
        Write("de_DE", """{ "stale": "Alt" }""");
        // An empty text counts as not written and falls back to English.
        Write("fr_FR", """{ "hello": "" }""");

        var row = Assert.Single(LocaleFiles.Load(_content.Path).LocalizationDef);

        Assert.Equal(("hello", "th_TH"), (row.Id, row.th_TH));
        Assert.Equal(("es_ES", "pt_BR", "zh_TW"), (row.es_MX, row.pt_PT, row.zh_CN));
        Assert.All([row.id_ID, row.vi_VN, row.ar_AE, row.de_DE, row.fr_FR], text => Assert.Equal("en_US", text));
    }

    /// <summary>
    /// A truncated object, a null text and an array in place of an object must all be refused.
    /// </summary>
    [Theory]
    [InlineData("""{ "hello": "Hallo" """)]
    [InlineData("""{ "hello": null }""")]
    [InlineData("[]")]
    public void BlamesABrokenFile(string json)
    {
        Write("de_DE", json);

        Assert.Contains("de_DE.json", Assert.Throws<ContentException>(() => LocaleFiles.Load(_content.Path)).Message);
    }

    private void Write(string locale, string json) =>
        File.WriteAllText(_content.PathOf($"locales/{locale}.json"), json);
}
