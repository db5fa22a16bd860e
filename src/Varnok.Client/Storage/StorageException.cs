namespace VarnokLib.SaveSystem;

/// <summary>A save file that cannot be opened or read. The message is one line that names the file.</summary>
public sealed class StorageException(string path, Exception cause) : Exception(
    $"The saved game {path} cannot be read and was left as it is: {cause.Message.ReplaceLineEndings(" ")}", cause);
