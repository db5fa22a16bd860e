namespace VarnokLib.SharedLogic;

/// <summary>A content file that is missing or broken; the message is one line that names the file.</summary>
public sealed class ContentException(string path, string reason, Exception? cause = null)
    : Exception($"{path}: {reason}".ReplaceLineEndings(" "), cause);
