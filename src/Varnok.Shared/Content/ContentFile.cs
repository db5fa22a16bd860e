namespace VarnokLib.SharedLogic;

/// <summary>Reads the text files of the content folder.</summary>
public static class ContentFile
{
    /// <summary>Parses the file's text, blaming any failure on the file.</summary>
    /// <exception cref="ContentException">The file is missing or broken.</exception>
    public static T Read<T>(string path, Func<string, T> parse)
    {
        try
        {
            return parse(File.ReadAllText(path));
        }
        catch (Exception exception)
        {
            throw new ContentException(path, exception.Message, exception);
        }
    }
}
