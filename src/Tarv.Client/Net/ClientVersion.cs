/*
 * Joins the build and compatibility numbers into the version sent at connecting.
 */
namespace Tarv.Client.Net;

public static class ClientVersion
{
    private const string Build = "1.0.7.9405";

    public static string GetVersion() => $"a{Build}n{CompatibilityVersion.get()}";
}
