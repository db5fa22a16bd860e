using Tessel.Graphics;

namespace Tessel.Rendering;

/// <summary>A picture off the screen for a camera to draw into.</summary>
public sealed class RenderTarget(int width, int height)
{
    private Texture _picture = Texture.FromDrawing(width, height, static _ => { });
    private bool _isHandedOut;

    public int Width => _picture.Width;

    public int Height => _picture.Height;

    /// <summary>What was drawn last; transparent before that. It stays good when the camera draws again.</summary>
    public Texture Picture
    {
        get
        {
            _isHandedOut = true;
            return _picture;
        }
        internal set
        {
            // The collector does not see native pixels, and a moving world would pile them up frame by frame.
            if (!_isHandedOut)
                _picture.Image.Dispose();
            (_picture, _isHandedOut) = (value, false);
        }
    }
}
