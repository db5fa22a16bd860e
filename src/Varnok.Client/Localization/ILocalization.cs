using Tessel.Platform;

namespace VarnokLib.Localization;

/// <summary>Looks texts up by key in the current locale.</summary>
public interface ILocalization
{
    /// <summary>Raised after <see cref="CurrentLocale"/> has changed.</summary>
    event Action OnChangeLocale;

    /// <summary>Language and region joined by an underscore, such as "en_US".</summary>
    string CurrentLocale { get; set; }

    SystemLanguage CurrentLanguage { get; }

    /// <summary>The codes of the locales that the table has columns for.</summary>
    List<string> Languages { get; }

    /// <summary>The text of <paramref name="key"/>, or the key itself when the table does not have it.</summary>
    string Get(string key);

    /// <summary>The text of <paramref name="key"/> with its placeholders filled.</summary>
    string Format(string key, params object?[] args);
}
