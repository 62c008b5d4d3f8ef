/*
 * Passes on the platform name that Device reports, unchanged.
 */
namespace Tarv.Client.Ui.Local;

public static class SystemUtils
{
    public static string GetPlatformName() => Device.Platform;
}
