using System.Runtime;
using Ferrowick.Game.Startup;
using Tessel.Scenes;

namespace Ferrowick.Desktop;

/// <summary>Makes the start cheap: quick the next time, and leaving no garbage behind.</summary>
internal sealed class StartUpProfile : Component
{
    /// <summary>Has another core compile ahead what the last start needed, and notes what this one needs.</summary>
    public static void Begin(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile("start-up.profile");
    }

    /// <summary>Stops noting in the frame after the menu has been drawn.</summary>
    public static void EndAtMenu()
    {
        var watcher = new SceneObject(nameof(StartUpProfile));
        watcher.KeepAcrossScenes();
        watcher.Add<StartUpProfile>();
    }

    protected override void Update()
    {
        if (Scene.Current?.Name != FerrowickGame.MainMenuScene)
            return;

        ProfileOptimization.StartProfile(null);

        // Steady frames allocate nothing, so no collection would come by itself to give the memory back.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBack();
        SceneObject.Destroy();
    }
}
