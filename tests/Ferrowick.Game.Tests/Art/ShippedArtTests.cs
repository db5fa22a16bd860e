/*
 * Checks the art that ships with the game against the recipes and the code that use it, so that a
 * missing, spare, duplicated or blank picture fails a test. It reads the real content, so adding
 * an item to a recipe also means adding an icon.
 */
using System.Text.RegularExpressions;
using Ferrowick.Game.Art;
using Tessel.Graphics;
using Tessel.Testing;

namespace Ferrowick.Game.Tests.Art;

public sealed class ShippedArtTests
{
    [Fact]
    public void EveryItemOfTheRecipesHasAnIconAndNoIconIsSpare()
    {
        // Item ids are the only words in small letters, apart from comments and the keyword that opens a line.
        var ids = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "recipes"), "*.txt")
            .SelectMany(File.ReadLines)
            .Where(line => !line.StartsWith('#'))
            .SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1))
            .Where(word => Regex.IsMatch(word, "^[a-z_]+$"));

        // Comparing the sorted lists as wholes catches both faults: an id without an icon and an
        // icon without an id.
        Assert.Equal(ids.Distinct().Order(), IconLibrary.Shipped.Items.Keys.Order());
    }

    [Fact]
    public void NoTwoItemsShareAPicture()
    {
        // Pictures count as equal when their encoded bytes match, and the names of each such group
        // are joined for the failure message.
        var twins = IconLibrary.Shipped.Items.Values
            .GroupBy(icon => Convert.ToBase64String(icon.Texture.EncodePng()))
            .Where(alike => alike.Count() > 1)
            .Select(alike => string.Join(" and ", alike));

        Assert.Empty(twins);
    }

    [Fact]
    public void EveryPictureOfTheInterfaceHasAPropertyAndCanBePainted()
    {
        // The properties are static, hence the null instance. Their sprites' names must match the
        // interface keys one for one.
        var pictures = typeof(Pictures).GetProperties().Select(property => (Sprite)property.GetValue(null)!).ToList();

        Assert.Equal(IconLibrary.Shipped.Interface.Keys.Order(), pictures.Select(picture => picture.Name).Order());
        Assert.All(pictures, picture => Assert.Contains(picture.Texture.ReadPixels(), pixel => pixel.Alpha > 0));
    }
}
