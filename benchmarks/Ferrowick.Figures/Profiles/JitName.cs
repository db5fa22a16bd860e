/*
 * Takes the lines that the runtime's compiler prints and turns them into names split into type,
 * method, type arguments and number of parameters. ReadList cuts the name out of each line, drops
 * repeats while they are still text, and hands the rest to Parse. Parse relies on two helpers that
 * count brackets, so that separators inside type arguments are not mistaken for the outer ones.
 */
namespace Ferrowick.Figures.Profiles;

/// <summary>
/// A method as the runtime's compiler names it when it lists what it compiled:
/// <c>Namespace.Outer+Inner`1[System.__Canon]:Method[int](System.String,int):this</c>.
/// </summary>
internal sealed record JitName(string TypeName, IReadOnlyList<string> TypeArguments, string MethodName,
    IReadOnlyList<string> MethodArguments, int ParameterCount)
{
    private const string Compiled = "JIT compiled ";

    /// <summary>The methods named in the compiler's list, once each. A line cut short, as by the end of the program, is left out.</summary>
    public static IEnumerable<JitName> ReadList(IEnumerable<string> lines) => lines
        .Select(NameIn)
        .OfType<string>()
        .Distinct()
        .Select(Parse)
        .OfType<JitName>();

    /// <summary>
    /// The last " [" ends the name, as what follows it is the compiler's remark: "JIT compiled
    /// A:M(int):this [Tier0]" gives "A:M(int):this". A line without that ending gives null.
    /// </summary>
    private static string? NameIn(string line)
    {
        var start = line.IndexOf(Compiled, StringComparison.Ordinal);
        var end = line.LastIndexOf(" [", StringComparison.Ordinal);
        return start >= 0 && end > start + Compiled.Length ? line[(start + Compiled.Length)..end] : null;
    }

    public static JitName? Parse(string name)
    {
        // The first colon outside brackets parts type from method. A later one, as in ":this",
        // stays in the method's part and is dropped with what follows the parameters.
        var colon = TopLevelIndexOf(name, ':', 0);
        if (colon < 0)
            return null;
        var (typeName, typeArguments) = SplitArguments(name[..colon]);
        var method = name[(colon + 1)..];
        var open = TopLevelIndexOf(method, '(', 0);
        if (open < 0)
            return null;
        var close = method.IndexOf(')', open);
        var (methodName, methodArguments) = SplitArguments(method[..open]);
        var parameters = method[(open + 1)..close];
        // Splitting an empty text gives one empty part, so a method without parameters is counted
        // as 0 separately.
        return new JitName(typeName, typeArguments, methodName, methodArguments,
            parameters.Length == 0 ? 0 : SplitTopLevel(parameters).Count);
    }

    public static (string Name, IReadOnlyList<string> Arguments) SplitArguments(string text)
    {
        // The arguments must close the text and have a name before them: Inner`1[int] splits into
        // Inner`1 and int, while other text comes back whole with no arguments.
        if (!text.EndsWith(']') || TopLevelIndexOf(text, '[', 0) is not (var open and > 0))
            return (text, []);
        return (text[..open], SplitTopLevel(text[(open + 1)..^1]));
    }

    /// <summary>
    /// Splits at commas outside brackets: "A[int,long],int" gives "A[int,long]" and "int".
    /// </summary>
    private static List<string> SplitTopLevel(string list)
    {
        var parts = new List<string>();
        int depth = 0, start = 0;
        for (var i = 0; i < list.Length; i++)
        {
            switch (list[i])
            {
                case '[' or '(' or '<': depth++; break;
                case ']' or ')' or '>': depth--; break;
                case ',' when depth == 0:
                    parts.Add(list[start..i]);
                    start = i + 1;
                    break;
            }
        }

        parts.Add(list[start..]);
        return parts;
    }

    private static int TopLevelIndexOf(string text, char wanted, int from)
    {
        var depth = 0;
        for (var i = from; i < text.Length; i++)
        {
            var c = text[i];
            // Tested before the depth changes, so that an opening bracket can itself be the
            // character looked for.
            if (c == wanted && depth == 0)
                return i;
            if (c is '[' or '(' or '<')
                depth++;
            else if (c is ']' or ')' or '>')
                depth--;
        }

        return -1;
    }
}
