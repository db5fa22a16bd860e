using VarnokLib.ClientConfig;

namespace Ferrowick.Game.Startup;

/// <summary>The game's configuration asset, whose values are in content/config.json.</summary>
public sealed class FerrowickConfig : Config;
