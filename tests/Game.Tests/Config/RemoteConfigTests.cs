/*
 * Exercises remote configuration from a local values file through to the staff tables it selects.
 * Serve installs a service that answers after 300 ms, and a value then registers its default,
 * fetches on the frame loop and reports success or error. A successful fetch is cached in the
 * preferences, and that cache is the default at the next launch. Other tests cover number
 * conversion, clashing kinds under one key, cached switches and the shipped values file.
 */
using com.orlenta.config.core;
using Shopfloor.Game.Config;
using Shopfloor.Game.Shell.Tables;
using Shopfloor.Game.Tests.Shell;
using Shopfloor.Platform.RemoteConfig;

namespace Shopfloor.Game.Tests.Config;

public sealed class RemoteConfigTests
{
    /// <summary>
    /// Lets the tests register integer defaults: it adds its key and value to the blueprint as an
    /// integer.
    /// </summary>
    private sealed class IntValue : RemoteConfigValue<int>
    {
        public IntValue(Engine.Core.World world, string key, int value) : base(world, key, value) { }
        protected override void SetDefaultConfigBlueprint() => _configBlueprint!.SetInt(keyConfig, valueConfig);
    }

    /// <summary>
    /// With null no file is written, and a fetch then ends in an error. Call it before initializing
    /// a value, so that the value finds this service.
    /// </summary>
    private static LocalRemoteConfigService Serve(ShellTestHost host, string? valuesJson)
    {
        var path = Path.Combine(host.DataPath, "remote_values.json");
        if (valuesJson != null) File.WriteAllText(path, valuesJson);
        var service = new LocalRemoteConfigService(host.World, path, fetchDelayMs: 300);
        RemoteConfigServices.Install(host.World, service);
        return service;
    }

    /// <summary>
    /// Subscribes before Initialize so that neither event can be missed, then runs until one
    /// arrives. If none comes within the limit, both flags are returned as false.
    /// </summary>
    private static (bool success, bool error) Run(ShellTestHost host, RemoteConfigString value)
    {
        var success = false;
        var error = false;
        value.OnFetchSuccessEvent += () => success = true;
        value.OnFetchErrorEvent += () => error = true;
        value.Initialize();
        host.Host.RunUntil(() => success || error, 120);
        return (success, error);
    }

    [Fact]
    public void AFetchWaitsOnTheFrameLoopThenCachesWhatArrivedUnderItsKey()
    {
        using var host = new ShellTestHost();
        var service = Serve(host, "{\"UPGRADE_DATA\":\"new\"}");
        var value = new RemoteConfigString(host.World, "UPGRADE_DATA", "default");
        var done = false;
        value.OnFetchSuccessEvent += () => done = true;
        value.Initialize();

        Assert.Equal("default", value.GetValue().String);
        // 0.2 s is less than the 300 ms delay, so the fetch must still be open. Until it ends, the
        // value reads as its default.
        host.Host.RunFor(0.2);
        Assert.False(done);
        Assert.True(host.Host.RunUntil(() => done, 60));

        Assert.Equal("new", value.GetValue().String);
        Assert.Equal("new", host.World.Preferences.GetString("UPGRADE_DATA"));
        Assert.Equal(1, service.FetchCount);
    }

    [Fact]
    public void TheNextLaunchHandsTheCachedValueOverAsItsDefault()
    {
        using var host = new ShellTestHost();
        // Plays the part of an earlier run's cache. As there is no values file, the fetch fails,
        // and "cached" can only reach the service as a default that took precedence over
        // "default".
        host.World.Preferences.SetString("UPGRADE_DATA", "cached");
        var service = Serve(host, null);

        var (success, error) = Run(host, new RemoteConfigString(host.World, "UPGRADE_DATA", "default"));

        Assert.True(error);
        Assert.False(success);
        Assert.Equal("cached", service.GetValue("UPGRADE_DATA").Text);
        Assert.Equal(RemoteConfigValueSource.Default, service.GetValue("UPGRADE_DATA").Source);
        Assert.Equal("cached", host.World.Preferences.GetString("UPGRADE_DATA"));
    }

    [Fact]
    public void AFailedFetchWritesNothingToThePreferences()
    {
        using var host = new ShellTestHost();
        var service = Serve(host, "{\"UPGRADE_DATA\":\"new\"}");
        service.Offline = true;

        var (success, error) = Run(host, new RemoteConfigString(host.World, "UPGRADE_DATA", "default"));

        Assert.Equal((false, true), (success, error));
        // Looks for the key itself, because the default must not be written after a failure
        // either.
        Assert.False(host.World.Preferences.HasKey("UPGRADE_DATA"));
    }

    [Fact]
    public void DefaultsOfSeveralValuesAreMergedNotReplaced()
    {
        using var host = new ShellTestHost();
        // An empty object is a fetch that succeeds but brings no values, so what is read below
        // comes from the defaults.
        var service = Serve(host, "{}");
        new IntValue(host.World, AdsConfigConstant.INTERSTITIAL_INTERVAL_TIME_KEY, AdsConfigConstant.INTERSTITIAL_INTERVAL_TIME_VALUE).Initialize();
        new IntValue(host.World, AdsConfigConstant.INTERSTITIAL_START_TIME_KEY, AdsConfigConstant.INTERSTITIAL_START_TIME_VALUE).Initialize();
        Run(host, new RemoteConfigString(host.World, "UPGRADE_DATA", "default"));

        // Three values registered their defaults one after another. Had a later one replaced the
        // set, the 90 and 190 of the first two would be lost.
        Assert.Equal(90, (int)service.GetValue(AdsConfigConstant.INTERSTITIAL_INTERVAL_TIME_KEY).DoubleValue);
        Assert.Equal(190, (int)service.GetValue(AdsConfigConstant.INTERSTITIAL_START_TIME_KEY).DoubleValue);
        Assert.Equal("default", service.GetValue("UPGRADE_DATA").Text);
        Assert.Equal(90, host.World.Preferences.GetInt(AdsConfigConstant.INTERSTITIAL_INTERVAL_TIME_KEY));
    }

    /// <summary>
    /// -7.9 gives -7, where rounding down would give -8. 1e12 does not fit an int and stops at its
    /// maximum, while the long holds it exactly. Text that is no number gives 0.
    /// </summary>
    [Theory]
    [InlineData("7.9", 7, 7L)]
    [InlineData("-7.9", -7, -7L)]
    [InlineData("12", 12, 12L)]
    [InlineData("1e12", int.MaxValue, 1_000_000_000_000L)]
    [InlineData("many", 0, 0L)]
    public void FetchedNumbersAreTruncatedTowardZero(string text, int asInt, long asLong)
    {
        var value = new com.orlenta.config.provider.firebase.FirebaseConfigValue(new RemoteConfigRawValue(text, RemoteConfigValueSource.Remote));
        Assert.Equal((asInt, asLong), (value.Int, value.Long));
    }

    [Fact]
    public void AKeyGivenAsTwoKindsCannotBeExported()
    {
        // Setting the same key as two kinds is accepted here; the clash comes out only in Export.
        var blueprint = new ConfigBlueprint().SetInt("k", 1).SetString("k", "one");
        Assert.Throws<InvalidOperationException>(() => blueprint.Export());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void ACachedSwitchIsOnOnlyWhenStoredAsOne(int stored, bool loaded)
    {
        using var host = new ShellTestHost();
        host.World.Preferences.SetInt("flag", stored);
        // Starts from the opposite of the expected result, so the test passes only if Load really
        // overwrites it.
        var blueprint = new ConfigBlueprint().SetBool("flag", !loaded);
        new ConfigPlayerPrefCache(host.World.Preferences).Load(blueprint);
        Assert.Equal(loaded, blueprint.GetBool("flag"));
    }

    /// <summary>
    /// "default" selects table A, and the other values tried here select B.
    /// </summary>
    [Theory]
    [InlineData("default", "A")]
    [InlineData("new", "B")]
    [InlineData("", "B")]
    public void TheUpgradeValueSelectsTheStaffTablesOnceAFetchSucceeds(string remote, string variant)
    {
        using var host = new ShellTestHost();
        Serve(host, "{\"UPGRADE_DATA\":\"" + remote + "\"}");
        var live = host.World.DataAssets.Get<StaffDataUpgrade>(StaffDataUpgrade.AssetKey);
        // Keeps the list the game started with, so that the swap can be recognised by reference:
        // still the same list right after InitRemoteConfig, another one once the fetch is done.
        var built = live.staffDataUpgradeInfos;
        var a = Variant(3);
        var b = Variant(4);
        var chooser = host.World.CreateObject("managers").AddComponent<RemoteValueUpgradeData>(c =>
        {
            c.staffDataUpgrade_Normal = a;
            c.staffDataUpgrade_New = b;
        });
        chooser.SceneObject.AddComponent<RemoteConfigControl>().InitRemoteConfig();

        Assert.Same(built, live.staffDataUpgradeInfos);
        host.Host.RunUntil(() => !ReferenceEquals(built, live.staffDataUpgradeInfos), 120);

        // Compares references: the live asset takes over the chosen variant's own list.
        Assert.Same(variant == "A" ? a.staffDataUpgradeInfos : b.staffDataUpgradeInfos, live.staffDataUpgradeInfos);
        Assert.Equal(remote, RemoteValueUpgradeData.valueRemote);
        Assert.Equal(remote, host.World.Preferences.GetString("UPGRADE_DATA", "unset"));
        // The line ends with the first capacity of the chosen table, which is why the variants are
        // given 3 and 4: A logs "_A 3" and B logs "_B 4".
        Assert.True(host.Lines.Contains(Engine.Logging.LogLevel.Info, "Remote Config : UPGRADE_DATA _" + variant + (variant == "A" ? " 3" : " 4")));

        static StaffDataUpgrade Variant(int porterCapacity) => new()
        {
            staffDataUpgradeInfos = { new StaffDataUpgradeInfo { idStaff = "S1_Porter", valueCapacityUpgrade = { new LevelDataInfo<int> { value = porterCapacity } } } },
        };
    }

    [Fact]
    public void TheShippedValuesFileServesTheDefaults()
    {
        using var host = new ShellTestHost();
        // The built-in default is "other", so reading "default" proves that the value came from
        // the fetch. The test installs no service of its own and uses the one the host provides.
        var value = new RemoteConfigString(host.World, "UPGRADE_DATA", "other");
        var (success, _) = Run(host, value);
        Assert.True(success);
        Assert.Equal("default", value.GetValue().String);
    }
}
