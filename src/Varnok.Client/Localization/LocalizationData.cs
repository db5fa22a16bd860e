using System.Globalization;
using Tessel.Platform;
using Tessel.Storage;
using Tessel.Text;
using TesselDI;
using VarnokLib.SharedLogic.Defs;
using VarnokLib.Utils.Sources;

namespace VarnokLib.Localization;

/// <summary>The table of all texts, built once from the container's localisation rows.</summary>
/// <remarks>The overridable steps run during construction, before a subclass's own constructor.</remarks>
public class LocalizationData : ILocalization
{
    public const string DefaultLanguage = "en_US";

    private const string LocaleKey = "CurrentLocale";
    private const string LocaleNotSet = "IsNotSet";

    private readonly OrderedDictionary<string, OrderedDictionary<string, string?>> _data = [];

    // Without rows in the container, every text shows its key.
    [Dependency] private List<LocalizationDef>? _defs = null;
    private string _currentLocale = "";
    private List<string>? _Languages;

    public LocalizationData()
    {
        ResolveDependencies();
        ProcessDefinitions();
        ChooseCurrentLocale();
    }

    public event Action OnChangeLocale = delegate { };

    public virtual string CurrentLocale
    {
        get => _currentLocale;
        set
        {
            if (value == _currentLocale)
                return;

            _currentLocale = value;
            Fonts.Locale = value;
            Preferences.SetString(LocaleKey, value);
            Preferences.Save();
            OnChangeLocale();
        }
    }

    public SystemLanguage CurrentLanguage =>
        CultureInfoHelper.LocaleToSystemLanguage(CurrentLocale, SystemLanguage.English);

    /// <summary>True for Japanese, Chinese and Korean.</summary>
    public bool IsAsian => _currentLocale is "ja_JP" or "zh_TW" or "zh_CN" or "ko_KR";

    public virtual List<string> Languages => _Languages ??= _data.Count == 0 ? [] : [.. _data.GetAt(0).Value.Keys];

    /// <summary>All keys, in the order of their rows.</summary>
    public virtual List<string> Keys => [.. _data.Keys];

    // A row may hold null, and it is served as stored; rows read by LocaleFiles never do.
    public virtual string Get(string key) =>
        key is { Length: > 0 } && _data.TryGetValue(key, out var row) && row.TryGetValue(CurrentLocale, out var text)
            ? text!
            : key;

    public virtual string Format(string key, params object?[] args)
    {
        var text = Get(key);
        return text == key ? key : string.Format(CultureInfo.CurrentCulture, text ?? "", args);
    }

    protected virtual void ResolveDependencies()
    {
        ContainerHolder.Container.BuildUp(this);
    }

    protected virtual void ProcessDefinitions()
    {
        foreach (var row in _defs ?? [])
            _data[row.Id] = TextsByLocale(row);
    }

    /// <summary>Takes the stored locale, else the system's if it is one of a few, else English.</summary>
    protected virtual void ChooseCurrentLocale()
    {
        var systemLocale = Application.Language switch
        {
            SystemLanguage.French => "fr_FR",
            SystemLanguage.Indonesian => "id_ID",
            SystemLanguage.Russian => "ru_RU",
            _ => DefaultLanguage,
        };
        string[] candidates = [Preferences.GetString(LocaleKey, LocaleNotSet), systemLocale];
        CurrentLocale = candidates.FirstOrDefault(Languages.Contains, DefaultLanguage);
    }

    private static OrderedDictionary<string, string?> TextsByLocale(LocalizationDef row)
    {
        var texts = new OrderedDictionary<string, string?>(LocaleColumns.All.Length);
        foreach (var column in LocaleColumns.All)
            texts[column.Name] = (string?)column.GetValue(row);
        return texts;
    }
}
