using Tessel;
using Tessel.Graphics;
using Tessel.Routines;

namespace VarnokLib.UI;

/// <summary>Loads the pictures that are shipped in the application's package.</summary>
internal static class PackagedTexture
{
    /// <summary>A routine that hands the texture over in a later frame, or logs why there is none.</summary>
    public static IEnumerator<Wait> Load(string assetName, Action<Texture> onLoaded)
    {
        var call = new TextureCall(TextureCall.AddressOf(assetName));
        do
        {
            yield return Wait.NextFrame;
        }
        while (!call.IsDone);

        if (call.Error is { } error)
            Log.Error(error);
        else
            onLoaded(call.Texture!);
    }
}
