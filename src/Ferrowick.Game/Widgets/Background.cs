using Tessel.Scenes;

namespace Ferrowick.Game.Widgets;

/// <summary>The screen that lies behind all others. It only gives its template a name.</summary>
public sealed class Background : Component;
