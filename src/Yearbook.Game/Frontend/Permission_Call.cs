using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>Asks for the storage permission at start-up and logs the answer; nothing else depends on it.</summary>
public sealed class Permission_Call : Component
{
    /// <inheritdoc />
    protected override void OnStart()
    {
        var answer = DesktopRuntimePermissions.For(Engine.Services).Request(DesktopRuntimePermissions.WriteExternalStorage);
        Log.Write(answer == PermissionState.Granted
            ? "We have permission to access external storage!"
            : "Permission state: " + answer);
    }
}
