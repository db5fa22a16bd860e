using System.Reflection;

namespace S;

/// <summary>Reads what a request header asks for.</summary>
public static class RequestExtensions
{
    // Every field of the header that can be nil is a sub-request, but for the two that say who calls.
    private static readonly FieldInfo[] SubRequests = Array.FindAll(typeof(Request).GetFields(), field =>
        !field.FieldType.IsValueType && field.Name is not (nameof(Request.UserId) or nameof(Request.DeviceUniqueId)));

    /// <summary>The name of the member that holds the header's sub-request; null when it has none.</summary>
    public static string? SubRequestName(this Request header) =>
        Array.Find(SubRequests, field => field.GetValue(header) is not null)?.Name;
}
