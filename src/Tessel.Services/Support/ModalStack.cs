using Tessel.Hosting;
using Tessel.Input;

namespace Tessel.Services.Support;

/// <summary>Gives Escape to the newest <see cref="Modal"/> and keeps all keys from what lies beneath.</summary>
internal sealed class ModalStack : EngineSystem
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private readonly List<Modal> _open = [];

    public void Push(Modal modal) => _open.Add(modal);

    public void Remove(Modal modal) => _open.Remove(modal);

    // This runs before any component's update, so no screen gets to see the keys first.
    protected override void AfterInput()
    {
        if (_open is not [.., var newest])
            return;

        var isEscaping = Keys.WasPressed(Key.Escape);
        foreach (var key in AllKeys)
            Keys.Consume(key);
        if (isEscaping)
            newest.Dismiss();
    }
}
