namespace ServerShared.Sources;

/// <summary>The distinct values of an enumeration, ascending as unsigned numbers, listed once for each type.</summary>
public static class EnumValues<T> where T : struct, Enum
{
    private static readonly Dictionary<T, string> _enumToString = [];
    private static readonly Dictionary<string, T> _stringToEnum = [];

    static EnumValues()
    {
        foreach (var value in Enum.GetValues<T>())
        {
            var name = value.ToString();
            _enumToString[value] = name;
            _stringToEnum[name] = value;
        }
    }

    public static int Count => _enumToString.Count;

    public static Dictionary<T, string>.KeyCollection Values => _enumToString.Keys;
}
