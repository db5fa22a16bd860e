namespace VarnokLib.Utils;

/// <summary>Chooses the form that a Russian noun takes after a number.</summary>
public static class Declension
{
    /// <summary>Gives <paramref name="one"/> for 1 or 21, <paramref name="few"/> for 2 to 4, else the third.</summary>
    public static string GetDeclension(int number, string one, string few, string many) =>
        (number % 100, number % 10) switch
        {
            ( >= 11 and <= 19, _) => many,
            (_, 1) => one,
            (_, >= 2 and <= 4) => few,
            _ => many,
        };
}
