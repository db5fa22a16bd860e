namespace Varnok.Shared.Util;

/// <summary>Finds the first match in an array; -1 means none.</summary>
public static class ArrayExtensions
{
    public static int IndexOf<T>(this T[] array, Predicate<T> predicate) => Array.FindIndex(array, predicate);

    /// <summary>Matches by comparison, which need not agree with equality.</summary>
    public static int IndexOf<T>(this T[] array, T needle) where T : IComparable<T>? =>
        array.IndexOf(element => Comparer<T>.Default.Compare(element, needle) == 0);
}
