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

/// <summary>Asks the operating system for a runtime permission and answers at once.</summary>
public interface IRuntimePermissions
{
    /// <summary>Requests a permission by its name and returns the answer.</summary>
    PermissionState Request(string permission);
}
