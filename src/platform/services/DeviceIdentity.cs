using System.Security.Cryptography;
using System.Text;

namespace Velmora.Platform;

/// <summary>
/// A stable identifier of this machine for the services that ask for one: a digest of the system's
/// machine id (or its name), so the id itself never leaves the platform layer.
/// </summary>
public static class DeviceIdentity
{
    private static string? _identifier;

    public static string UniqueIdentifier => _identifier ??= Compute();

    private static string Compute()
    {
        var source = Environment.MachineName;
        foreach (var path in new[] { "/etc/machine-id", "/var/lib/dbus/machine-id" })
        {
            try
            {
                if (File.Exists(path))
                {
                    source = File.ReadAllText(path).Trim();
                    break;
                }
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes("velmora:" + source));
        return Convert.ToHexString(digest, 0, 16).ToLowerInvariant();
    }
}
