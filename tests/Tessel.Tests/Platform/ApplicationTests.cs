/*
 * Checks what Application and LanguageTags take from their surroundings: the user's language from
 * environment variables, a device id kept in the data folder, and which addresses and shipped
 * pages may be opened. The language test passes a lookup function and needs no engine. The others
 * create a TestEngine first, since the static Application members work against the running engine,
 * and then inspect the disk or the host's list of opened URLs.
 */
using Tessel.Platform;
using Tessel.Testing;

namespace Tessel.Tests.Platform;

public sealed class ApplicationTests
{
    /// <summary>
    /// The rows fix the precedence: LANGUAGE beats LC_ALL, which beats LANG. Empty values are
    /// passed over, so pt_BR still counts, whereas LC_ALL=C.UTF-8 is a real value and hides ru_RU,
    /// giving Unknown.
    /// </summary>
    [Theory]
    [InlineData("LANG=de_DE.UTF-8@euro", SystemLanguage.German)]
    [InlineData("LANG=de_DE.UTF-8 LC_ALL=th_TH", SystemLanguage.Thai)]
    [InlineData("LANG=de_DE.UTF-8 LC_ALL=th_TH LANGUAGE=zh_TW:en", SystemLanguage.ChineseTraditional)]
    [InlineData("LANG=pt_BR LC_ALL= LANGUAGE=", SystemLanguage.Portuguese)]
    [InlineData("LANG=ru_RU LC_ALL=C.UTF-8", SystemLanguage.Unknown)]
    [InlineData("HOME=/", SystemLanguage.Unknown)]
    public void TheLanguageFollowsTheEnvironment(string environment, SystemLanguage expected)
    {
        // "LC_ALL=" splits into a name and an empty string, so the variable is present but empty;
        // a name not listed yields null from GetValueOrDefault.
        var variables = environment.Split(' ').Select(pair => pair.Split('=')).ToDictionary(p => p[0], p => p[1]);

        Assert.Equal(expected, LanguageTags.ToLanguage(LanguageTags.FromEnvironment(variables.GetValueOrDefault)));
    }

    [Fact]
    public void EachDataFolderHasADeviceIdOfItsOwn()
    {
        using var folder = new TempFolder();

        Assert.Equal(IdOf(folder.Path), IdOf(folder.Path));
        Assert.NotEqual(IdOf(folder.Path), IdOf(null));

        static string IdOf(string? dataFolder)
        {
            // The engine is disposed before the next one starts, so an equal id on the second run
            // must have come from the folder and not from memory.
            using var engine = new TestEngine(dataFolder);
            return Application.DeviceId;
        }
    }

    [Fact]
    public void OtherUsersCannotReadTheDeviceId()
    {
        using var engine = new TestEngine();
        var path = Path.Combine(Application.DataFolder, "device-id");

        Assert.Equal(Application.DeviceId, File.ReadAllText(path));
        // The comparison is exact: any group, other or execute bit would fail it.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void OnlyWebAddressesAreOpened()
    {
        using var engine = new TestEngine();

        foreach (var address in (string[])["file:///bin/sh", "/bin/sh", "--help", "https://example.org/terms"])
            Application.OpenUrl(address);

        Assert.Equal([new Uri("https://example.org/terms")], engine.Host.OpenedUrls);
    }

    [Fact]
    public void OnlyPagesInsideTheContentFolderAreOpenedAsFiles()
    {
        using var engine = new TestEngine();
        // The space and the '#' would be escaped or start a fragment in a URL. Comparing LocalPath
        // at the end proves that the path survives the conversion.
        var content = Directory.CreateDirectory(Path.Combine(engine.DataFolder, "my #1 game")).FullName;
        engine.Host.ContentFolder = content;
        // All three files exist, so a refusal is due to the place of the first and the type of the
        // second. Only "missing.html", added below, fails for want of a file.
        string[] files = ["../outside.html", "run.sh", "terms.html"];
        foreach (var file in files)
            File.WriteAllText(Path.Combine(content, file), "");

        foreach (var file in files.Append("missing.html"))
            Application.OpenShippedPage(file);

        Assert.Equal(Path.Combine(content, "terms.html"), Assert.Single(engine.Host.OpenedUrls).LocalPath);
    }
}
