/*
 * Checks that preferences survive a restart, a damaged file and a failed save. Values are set
 * through the static `Preferences` while a `TestEngine` runs on the test's folder, and disposing
 * that engine writes them to the one file that `FilePath` names.
 */
using Tessel.Storage;
using Tessel.Testing;

namespace Tessel.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string FilePath => _folder.PathOf("preferences.json");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ValuesOutliveTheEngineWithTheirTypes()
    {
        using (new TestEngine(_folder.Path))
        {
            Preferences.SetInt("int", int.MinValue);
            // A whole float must not come back as an int: `GetInt` on this key returns its
            // fallback, -1.
            Preferences.SetFloat("whole", 1);
            Preferences.SetFloat("huge", 1e20f);
            Preferences.SetString("text", "日本語 \"1\"");
            Preferences.SetInt("gone", 1);
            Preferences.Delete("gone");
        }

        using var engine = new TestEngine(_folder.Path);
        Assert.Equal(int.MinValue, Preferences.GetInt("int"));
        Assert.Equal((1, 1e20f), (Preferences.GetFloat("whole"), Preferences.GetFloat("huge")));
        Assert.Equal("日本語 \"1\"", Preferences.GetString("text"));
        Assert.Equal(-1, Preferences.GetInt("whole", -1));
        Assert.False(Preferences.Has("gone"));
        // No temporary or set-aside file may be left next to the real one.
        Assert.Equal([FilePath], Directory.GetFiles(_folder.Path));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"a": 1, "b":""")]
    [InlineData("""{"a": 1, "b": null}""")]
    [InlineData("""{"a": 1, "b": 1e999}""")]
    [InlineData("[1]")]
    public void ADamagedFileIsSetAsideWithOneLogLine(string damaged)
    {
        File.WriteAllText(FilePath, damaged);
        using var engine = new TestEngine(_folder.Path);

        // Some rows hold a readable "a" of 1, yet the fallback 7 is returned: a damaged file is
        // dropped as a whole.
        Assert.Equal(7, Preferences.GetInt("a", 7));
        Preferences.SetInt("a", 2);
        Preferences.Save();

        Assert.Single(engine.Logged);
        Assert.Equal(damaged, File.ReadAllText(FilePath + ".damaged"));
    }

    [Fact]
    public void AFailedSaveIsLoggedAndMadeGoodOnPausing()
    {
        using var engine = new TestEngine(_folder.Path);
        Preferences.SetInt("a", 1);
        // A directory of the same name blocks the write until it is deleted below.
        Directory.CreateDirectory(FilePath);

        Preferences.Save();
        engine.ExpectError("cannot be saved");
        Directory.Delete(FilePath);
        // Pausing saves again, because the failed save left the value marked as unsaved.
        engine.Minimize();

        Assert.Equal([FilePath], Directory.GetFiles(_folder.Path));
    }
}
