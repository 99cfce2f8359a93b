/*
 * Runs argument lists through CommandLine.TryParse and checks what reaches options.RemoteConfig:
 * the address from either spelling of the flag, a refusal whose error names the flag, or null when
 * the flag is absent.
 */
using Vaultline.Engine.Hosting;

namespace Vaultline.Game.Tests.Platform.RemoteConfig;

/// <summary>The desktop's <c>--remote-config</c> flag, which gives the remote-configuration stand-in its server.</summary>
public class RemoteConfigFlagTests
{
    [Theory]
    [InlineData("--remote-config", "http://127.0.0.1:8080/config", "http://127.0.0.1:8080/config")]
    [InlineData("--remote-config=http://localhost:9000/", null, "http://localhost:9000/")]
    public void TheFlagCarriesTheAddress(string flag, string? value, string expected)
    {
        // A null value marks the joined spelling, where flag and address travel as one argument;
        // otherwise they go in as two.
        string[] args = value == null ? [flag] : [flag, value];
        Assert.True(CommandLine.TryParse(args, "/tmp", out var options, out var error), error);
        Assert.Equal(expected, options.RemoteConfig);
    }

    [Theory]
    [InlineData("config.json")]
    [InlineData("file:///etc/passwd")]
    public void AnythingButAnHttpAddressIsRefused(string value)
    {
        Assert.False(CommandLine.TryParse(["--remote-config", value], "/tmp", out _, out var error));
        Assert.Contains("--remote-config", error);
    }

    [Fact]
    public void WithoutTheFlagThereIsNoAddress()
    {
        Assert.True(CommandLine.TryParse(["--headless"], "/tmp", out var options, out _));
        Assert.Null(options.RemoteConfig);
    }
}
