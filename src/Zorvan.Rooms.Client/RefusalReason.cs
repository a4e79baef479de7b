namespace Zorvan.Rooms.Client;

/// <summary>The service's reason inside a hub error, without the transport's wording around it.</summary>
internal static class RefusalReason
{
    private const string Marker = "HubException: ";

    public static string From(Exception? error)
    {
        if (error is null)
            return "The connection was closed.";
        var message = error.Message;
        var at = message.LastIndexOf(Marker, StringComparison.Ordinal);
        return at >= 0 ? message[(at + Marker.Length)..] : message;
    }
}
