namespace Tessel.Text;

/// <summary>Keeps the language that labels are shaped for, and tells those on show when it changes.</summary>
internal sealed class TextSystem : EngineSystem
{
    public HashSet<Label> EnabledLabels { get; } = [];

    public string Locale
    {
        get;
        set
        {
            field = value;
            foreach (var label in EnabledLabels)
                label.FollowLocale();
        }
    } = Engine.Current.Host.LanguageTag;
}
