namespace SprinkleKitchen.Engine;

/// <summary>The one rule for opening addresses: absolute http or https only, nothing else (no files, no commands).</summary>
public static class WebAddress
{
    public const string Refusal = "only http and https addresses are opened";

    public static bool IsOpenable(string? address, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address)) return false;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttps && parsed.Scheme != Uri.UriSchemeHttp) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}
