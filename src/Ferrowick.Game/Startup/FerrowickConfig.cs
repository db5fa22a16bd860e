using VarnokLib.ClientConfig;

namespace Ferrowick.Game.Startup;

/// <summary>The game's configuration asset; it is served wherever <see cref="Config"/> is asked for.</summary>
public sealed class FerrowickConfig : Config;
