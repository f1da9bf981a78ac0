namespace Yearbook.Platform;

/// <summary>Facts about the machine and the app.</summary>
public interface IDeviceInfo
{
    /// <summary>The device model name.</summary>
    string ModelName { get; }

    /// <summary>Total memory in megabytes.</summary>
    int TotalMemoryMb { get; }

    /// <summary>The app's persistent data folder.</summary>
    string DataFolder { get; }

    /// <summary>The app's package identifier.</summary>
    string PackageIdentifier { get; }
}
