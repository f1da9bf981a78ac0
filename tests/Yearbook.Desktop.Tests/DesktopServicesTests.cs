/*
 * Checks two services in process: the device information handed to the game, and the opener for
 * web addresses. The first is built straight from a GameSettings; the second is called while a
 * GameHost exists, and its refusal is read back from the shared log.
 */
using Yearbook.Desktop.Services;
using Yearbook.Platform;

namespace Yearbook.Desktop.Tests;

// Hosts and the log are process-wide, so this runs with the other tests that make hosts.
[Collection("window")]
public sealed class DesktopServicesTests
{
    [Theory]
    [InlineData("Pixel Test 7", "Pixel Test 7")]
    [InlineData(null, null)]
    public void The_settings_device_model_overrides_the_machines_name(string? setting, string? expected)
    {
        var info = new DesktopDeviceInfo("/tmp/yearbook-data", new GameSettings { DeviceModel = setting, PackageIdentifier = "com.example.yb" });

        // With no setting the name depends on the machine running the test, so it only has to be
        // non-blank.
        if (expected != null) Assert.Equal(expected, info.ModelName);
        else Assert.False(string.IsNullOrWhiteSpace(info.ModelName));
        Assert.True(info.TotalMemoryMb > 0);
        Assert.Equal("/tmp/yearbook-data", info.DataFolder);
        Assert.Equal("com.example.yb", info.PackageIdentifier);
    }

    /// <summary>
    /// Other schemes, a space inside an https address, something shaped like an option, and nothing
    /// at all.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://example.com/a b")]
    [InlineData("--help")]
    [InlineData("")]
    public void Addresses_outside_http_https_and_market_are_refused_without_starting_anything(string url)
    {
        using var host = new GameHost();

        Assert.False(new SystemUrlOpener().Open(url));
        Assert.True(Log.Contains("Refused to open"));
    }
}
