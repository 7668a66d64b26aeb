/*
 * Checks which addresses the simulated device agrees to open, and that a refused one reaches the
 * callback as a failure text and is not recorded.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Engine.Tests.Services;

public sealed class SimulatedDeviceTests
{
    /// <summary>
    /// Accepted addresses are recorded in normal form: surrounding spaces go, scheme and host
    /// become lower case, a bare host gains a slash, and the path keeps its case.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/kitchen?x=1", "https://example.com/kitchen?x=1")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("  HTTPS://Example.COM/Page  ", "https://example.com/Page")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("mailto:someone@example.com", null)]
    [InlineData("ftp://example.com/file", null)]
    [InlineData("/relative/page", null)]
    [InlineData("example.com", null)]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData(null, null)]
    [InlineData("https://", null)]
    [InlineData("https:example.com", null)]
    [InlineData("http:///path-without-host", null)]
    public void Only_absolute_http_and_https_addresses_open(string? address, string? opened)
    {
        var device = new SimulatedDevice();

        // Success is reported as null, so the start value must be something else to expose a
        // callback that never ran.
        string? failure = "not called";
        device.OpenUrl(address!, f => failure = f);

        Assert.Equal(opened == null ? WebAddress.Refusal : null, failure);
        Assert.Equal(opened == null ? [] : [opened], device.OpenedAddresses);
    }
}
