namespace Yearbook.Platform;

/// <summary>Fixed device facts (tests, or values read once at start-up).</summary>
public sealed record FixedDeviceInfo(string ModelName, int TotalMemoryMb, string DataFolder, string PackageIdentifier) : IDeviceInfo;
