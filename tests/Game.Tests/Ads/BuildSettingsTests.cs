/*
 * Checks where the build settings come from and which source wins: the JSON file gives the base
 * values, an environment variable overrides its setting, and the --ad-config option sets the
 * configuration address over the file's. Apply writes its result into static GlobalVariables and
 * the environment belongs to the whole process, so Dispose puts both back after a test.
 */
using RunChase.Menus;
using RunChase.Shell;

namespace RunChase.Tests.Ads;

public sealed class BuildSettingsTests : IDisposable
{
    private readonly string file = Path.GetTempFileName();
    // The settings as the game set them, put back so later tests see the real build values.
    private readonly (string, string, string, string) before =
        (GlobalVariables.apiURL, GlobalVariables.policyUrl, GlobalVariables.appURL, GlobalVariables.pushServiceAppId);

    /// <summary>
    /// Gives the four settings distinct values, so a setting filled from the wrong key would show.
    /// </summary>
    public BuildSettingsTests() => File.WriteAllText(file,
        "{\"apiURL\":\"asset:Ads/AdConfig.json\",\"policyUrl\":\"https://p.test\",\"appURL\":\"https://a.test\",\"pushServiceAppId\":\"id-1\"}");

    public void Dispose()
    {
        File.Delete(file);
        // Setting the variable to null removes it, so it cannot override the file in the next
        // test.
        Environment.SetEnvironmentVariable("RUNCHASE_POLICY_URL", null);
        (GlobalVariables.apiURL, GlobalVariables.policyUrl, GlobalVariables.appURL, GlobalVariables.pushServiceAppId) = before;
    }

    [Fact]
    public void TheFileSetsEverySettingTheEnvironmentOverridesAndTheOptionSetsTheAddress()
    {
        Environment.SetEnvironmentVariable("RUNCHASE_POLICY_URL", "https://env.test/privacy");
        // The policy address comes from the environment, the configuration address from the
        // option, and the other two from the file. The unrelated --simulate option does not make
        // Apply fail.
        Assert.True(BuildSettings.Apply(["--simulate", "--ad-config", "http://127.0.0.1:9/ads.json"], file));
        Assert.Equal(("http://127.0.0.1:9/ads.json", "https://env.test/privacy", "https://a.test", "id-1"),
            (GlobalVariables.apiURL, GlobalVariables.policyUrl, GlobalVariables.appURL, GlobalVariables.pushServiceAppId));
    }

    [Fact]
    public void WithoutOverridesTheFileHoldsAndAnOptionWithoutAnAddressIsAnError()
    {
        Assert.True(BuildSettings.Apply([], file));
        Assert.Equal("asset:Ads/AdConfig.json", GlobalVariables.apiURL);
        // The address can be missing in two ways: the option is the last argument, or another
        // option follows it. The second must not be taken as an address, so "--simulate" gives
        // false too.
        Assert.False(BuildSettings.Apply(["--ad-config"], file));
        Assert.False(BuildSettings.Apply(["--ad-config", "--simulate"], file));
    }
}
