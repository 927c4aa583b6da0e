namespace Lanewise.Packages.device;

/// <summary>Checks addresses before they reach the system browser: absolute http or https only.</summary>
public static class SafeAddress
{
    public static bool IsOpenable(string? address, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address) || address.Length > 2048)
        {
            return false;
        }

        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var u))
        {
            return false;
        }

        if (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps)
        {
            return false;
        }

        uri = u;
        return true;
    }
}
