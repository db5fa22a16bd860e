using System.Globalization;
using System.Reflection;
using Icu;
using SkiaSharp;
using Tessel.Text;
using Xunit.Sdk;

namespace Tessel.Tests.Text;

/// <summary>The installed fonts whose names and measures some tests rely on.</summary>
internal static class AsianFonts
{
    /// <summary>Null where the fonts are installed.</summary>
    public static string? ReasonToSkip { get; } = IsInstalled("Noto Sans CJK JP") && IsInstalled("Loma")
        ? null
        : "Needs the fonts Noto Sans CJK and Loma (on Debian: fonts-noto-cjk and fonts-tlwg-loma-otf).";

    private static bool IsInstalled(string family) => SKFontManager.Default.FontFamilies.Contains(family);
}

/// <summary>A fact that is skipped without the <see cref="AsianFonts"/>.</summary>
internal sealed class AsianFactAttribute : FactAttribute
{
    public AsianFactAttribute() => Skip = AsianFonts.ReasonToSkip;
}

/// <summary>A theory's row that is skipped without the <see cref="AsianFonts"/>.</summary>
internal sealed class AsianDataAttribute(params object[] row) : DataAttribute
{
    public override string? Skip => AsianFonts.ReasonToSkip;

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [row];
}

/// <summary>
/// A theory's row that is skipped without the <see cref="AsianFonts"/> or the system's ICU, and, for Japanese, without
/// an ICU that breaks Japanese between phrases, as 72 and later do.
/// </summary>
internal sealed class IcuDataAttribute(params object[] row) : DataAttribute
{
    private const int FirstWithJapanesePhrases = 72;

    public override string? Skip => AsianFonts.ReasonToSkip
        ?? (!IcuLineBreaks.IsAvailable ? "Needs the system's ICU (on Debian: libicu72)."
            : IsJapanese && IcuMajorVersion < FirstWithJapanesePhrases
                ? $"Needs ICU {FirstWithJapanesePhrases} or newer to break Japanese between phrases, not {Wrapper.IcuVersion}."
                : null);

    private bool IsJapanese => row
        .SelectMany(value => value switch { string text => [text], string[] texts => texts, _ => [] })
        .Any(text => text.Any(character => character is >= '\u3041' and <= '\u30FF'));

    private static int IcuMajorVersion => int.Parse(Wrapper.IcuVersion.Split('.')[0], CultureInfo.InvariantCulture);

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [row];
}
