/*
 * Checks what a copy shares with its source, for scene objects and for data assets, and where
 * Resources may read texts from. The Row component holds one property for each rule of copying,
 * and the first test fills them, copies the object and compares both sides. Limit serves both
 * kinds of copy: a copied Row shares the one in Service, while a copied Settings gets its own. The
 * engine has to exist first, because Resources and the scene are reached through static members.
 */
using System.Numerics;
using Tessel.Scenes;
using Tessel.Testing;

namespace Tessel.Tests.Scenes;

public sealed class CopyTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ReferencesInsideACopyPointIntoTheCopyBeforeItWakes()
    {
        var outside = new SceneObject("outside");
        var original = new SceneObject("row").Add<Row>();
        // The icon lies inside the copied object and must be replaced by its copy; "outside" does
        // not and must stay the same object. Being inactive, the icon also shows that state and
        // position are carried over.
        var icon = original.SceneObject.AddChild("icon");
        icon.IsActive = false;
        icon.Transform.LocalPosition = Vector3.One;
        original.Icon = icon.Transform;
        original.Targets.AddRange([icon, outside]);
        original.Slots = [new Slot { Owner = original }];
        original.Cache = "stale";
        original.Changed += () => Assert.Fail("The copy kept the original's listener.");

        var copy = original.SceneObject.Copy(original.Transform).Require<Row>();

        var copiedIcon = Assert.Single(copy.Transform.Children);
        // IconAtWake was stored during Wake, so this holds only if references were already
        // redirected by then.
        Assert.Same(copiedIcon, copy.IconAtWake);
        Assert.Equal((false, Vector3.One), (copiedIcon.SceneObject.IsActive, copiedIcon.LocalPosition));
        Assert.Equal([copiedIcon.SceneObject, outside], copy.Targets);
        // The slot itself is duplicated and its Owner redirected; the next assertion shows that
        // the original slot was left untouched.
        Assert.Same(copy, copy.Slots[0].Owner);
        Assert.Same(original, original.Slots[0].Owner);
        Assert.Same(original.Service, copy.Service);
        Assert.NotSame(original.Helper, copy.Helper);
        Assert.Null(copy.Cache);
        Assert.Null(copy.Changed);
    }

    [Fact]
    public void ChangingACopiedAssetLeavesTheStoredOneAlone()
    {
        Resources.Register("Singleton/Settings", () => new Settings { Limits = { ["a"] = new Limit { Most = 1 } } });
        var stored = Resources.Load<Settings>("Singleton/Settings")!;

        var copy = (Settings)stored.Copy();
        // The key "A" finds "a" only if the copied dictionary kept its case-insensitive comparer.
        // The increment must reach a separate Limit, leaving 1 in the stored asset and 2 in the
        // copy.
        copy.Limits["A"].Most++;

        Assert.Equal((1, 2), (stored.Limits["a"].Most, copy.Limits["a"].Most));
        Assert.Equal("Settings", copy.Name);
        // Asking for the registered path under another type yields null and does not throw.
        Assert.Null(Resources.Load<Template>("Singleton/Settings"));
    }

    [Fact]
    public void TextsComeFromTheContentFolderAndFromNowhereElse()
    {
        using var folder = new TempFolder();
        _engine.Host.ContentFolder = Directory.CreateDirectory(folder.PathOf("content")).FullName;
        File.WriteAllText(folder.PathOf("content/settings.json"), "inside");
        // The name begins with "content" too, so comparing path prefixes without a separator would
        // take this file for one inside the folder. It exists, so the null below means refusal.
        File.WriteAllText(folder.PathOf("content-secret.txt"), "outside");

        Assert.Equal("inside", Resources.LoadText("settings"));
        Assert.Null(Resources.LoadText("../content-secret"));
        Assert.Null(Resources.LoadText("missing"));
    }

    [Serializable]
    private sealed class Slot
    {
        public Row? Owner { get; init; }
    }

    /// <summary>
    /// How a member is declared decides its fate in a copy: the settable Service is shared, the
    /// get-only Helper is the copy's own, and the delegate in Changed is dropped.
    /// </summary>
    private sealed class Row : Component
    {
        public Action? Changed { get; set; }

        public Transform? Icon { get; set; }

        public List<SceneObject> Targets { get; } = [];

        public Slot[] Slots { get; set; } = [];

        public Limit Service { get; set; } = new();

        public Limit Helper { get; } = new();

        /// <summary>
        /// The attribute has to sit on the backing field, hence the "field:" target; the copy then
        /// starts with null here.
        /// </summary>
        [field: NotCopied]
        public string? Cache { get; set; }

        public Transform? IconAtWake { get; private set; }

        protected override void Wake() => IconAtWake = Icon;
    }

    private sealed class Limit
    {
        public int Most { get; set; }
    }

    private sealed class Settings : DataAsset
    {
        public Dictionary<string, Limit> Limits { get; } = new(StringComparer.OrdinalIgnoreCase);
    }
}
