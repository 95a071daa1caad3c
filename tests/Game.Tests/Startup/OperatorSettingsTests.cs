/*
 * Checks how a setting is looked up: an unknown key gives an empty string instead of throwing.
 */
using Game.Services;
using Game.Tests.Host;

namespace Game.Tests.Startup;

// sets an environment variable
[Collection(ProcessWideCollection.Name)]
public sealed class OperatorSettingsTests
{
    [Fact]
    public void Settings_come_from_the_shipped_file_and_an_environment_variable_overrides_them()
    {
        using var engine = new HostBuilder().StartEngine();
        Assert.Equal("", OperatorSettings.Get("InstallTrackingAppKey"));
        Assert.Equal("", OperatorSettings.Get("NoSuchKey"));

        // The variable is LEGIONS_ plus the key in upper case. The key was already read above, so
        // the override must also reach later reads.
        Environment.SetEnvironmentVariable("LEGIONS_INSTALLTRACKINGAPPKEY", "0123456789abcdef0123456789abcdef");
        try { Assert.Equal("0123456789abcdef0123456789abcdef", OperatorSettings.Get("InstallTrackingAppKey")); }
        finally { Environment.SetEnvironmentVariable("LEGIONS_INSTALLTRACKINGAPPKEY", null); }
    }
}
