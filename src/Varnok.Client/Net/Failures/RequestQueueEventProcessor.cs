using Tessel.Scenes;

namespace VarnokLib.ServerClientUtils;

/// <summary>Turns what goes wrong with the server or the shared logic into what the player sees.</summary>
public partial class RequestQueueEventProcessor : Component
{
    /// <summary>Raised by the command processor with the text of an error that the game cannot survive.</summary>
    public static Action<string> OnSharedLogicExceptionEvent { get; set; } = delegate { };
}
