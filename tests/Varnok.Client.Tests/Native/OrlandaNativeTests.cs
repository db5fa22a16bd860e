/*
 * Checks that the plug-in wrapper keeps one instance across a scene change, and that its call
 * reaches the registered native method only when the host platform is Android.
 */
using Tessel.Hosting;
using Tessel.Scenes;
using Tessel.Services;
using Tessel.Testing;
using VarnokLib.Native;

namespace Varnok.Client.Tests.Native;

public sealed class OrlandaNativeTests
{
    [FreshFact]
    public void TheOneInstanceCallsThePlugInOnAndroidAndFailsClearlyElsewhere()
    {
        using var engine = new TestEngine();
        // Registered under the full name of the native method; it receives the call's arguments as
        // an array.
        StandIns.Current.NativeMethods["com.orlanda.orlandanative.OrlandaNative.GetDirectory"] =
            arguments => $"/storage/{arguments[0]}";
        var native = OrlandaNative.Instance;
        Scene.Register("Next", () => { });
        engine.LoadScene("Next");
        Assert.Same(native, OrlandaNative.Instance);

        // The handler is already registered here, so the exception comes from the platform check
        // and not from a missing method.
        var failure = Assert.Throws<PlatformNotSupportedException>(() => native.GetDirectory("saves"));
        Assert.Contains("GetDirectory can only be called on Android", failure.Message);

        engine.Host.Platform = PlatformKind.Android;
        Assert.Equal("/storage/saves", native.GetDirectory("saves"));
    }
}
