namespace VarnokLib.ServerShared;

/// <summary>Derives a command's id from the short name of its record, so renaming a record changes its id.</summary>
public static class CommandCode
{
    public static int CodeByName(string? name) => unchecked((int)Crc32.Compute(name));
}
