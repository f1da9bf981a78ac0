namespace Yearbook.Platform;

/// <summary>The answer to a runtime-permission request.</summary>
public enum PermissionState
{
    /// <summary>The permission was refused.</summary>
    Denied = 0,
    /// <summary>The permission is held.</summary>
    Granted = 1,
    /// <summary>The user should be asked (again).</summary>
    ShouldAsk = 2,
}
