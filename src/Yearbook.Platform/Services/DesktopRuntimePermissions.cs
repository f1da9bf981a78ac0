namespace Yearbook.Platform;

/// <summary>
/// The desktop's answer to runtime-permission requests. A desktop has no runtime permissions: the game may
/// already write its own data folder, so storage requests are granted; any other permission is denied.
/// </summary>
public sealed class DesktopRuntimePermissions : IRuntimePermissions
{
    /// <summary>The storage permission the game asks for at start-up.</summary>
    public const string WriteExternalStorage = "android.permission.WRITE_EXTERNAL_STORAGE";

    /// <summary>The host's permission service, made on first use.</summary>
    public static IRuntimePermissions For(Services services) =>
        services.GetOrAdd<IRuntimePermissions>(static () => new DesktopRuntimePermissions());

    /// <inheritdoc />
    public PermissionState Request(string permission) =>
        permission == WriteExternalStorage ? PermissionState.Granted : PermissionState.Denied;
}
