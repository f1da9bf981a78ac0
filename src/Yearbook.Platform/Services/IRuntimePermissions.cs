namespace Yearbook.Platform;

/// <summary>Asks the operating system for a runtime permission and answers at once.</summary>
public interface IRuntimePermissions
{
    /// <summary>Requests a permission by its name and returns the answer.</summary>
    PermissionState Request(string permission);
}
