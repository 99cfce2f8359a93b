/*
 * Drives the static RemoteConfigService through a launched host: each service test writes the
 * configuration files, starts a task, steps frames until it completes, and then reads the task,
 * Info or GetValue. Fetching and activating are separate steps, so a test that wants remote values
 * must complete FetchAsync and then ActivateAsync. Waits on engine time use RunUntil, while
 * fetches that are given an address use RunUntilReal, because a server answers in wall-clock time.
 * SourceUrl is static and outlives a host, so the test that sets it must clear it again.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Platform.RemoteConfig;

namespace Vaultline.Game.Tests.Platform.RemoteConfig;

/// <summary>The remote-configuration stand-in on its own: values, the fetch and its failures, activation, and its sources.</summary>
public class RemoteConfigServiceTests
{
    /// <summary>
    /// Text that is not a number reads as 0, and text that is not a known switch word as false. "1"
    /// counts as both, "3.9" is a number but not an on switch, and "Yes" shows that a capital
    /// letter is accepted.
    /// </summary>
    [Theory]
    [InlineData("3.9", 3.9, false)]
    [InlineData("true", 0, true)]
    [InlineData("Yes", 0, true)]
    [InlineData("1", 1, true)]
    [InlineData("false", 0, false)]
    [InlineData("{\"a\":1}", 0, false)]
    [InlineData("", 0, false)]
    public void ValuesReadAsNumberOrSwitchWithoutThrowing(string text, double number, bool flag)
    {
        var value = new ConfigValue(text, ValueSource.RemoteValue);
        Assert.Equal(number, value.DoubleValue, 6);
        Assert.Equal(flag, value.BooleanValue);
    }

    [Fact]
    public void FetchedValuesReplaceTheDefaultsOnlyOnceActivatedAndArriveOnAWorkerAfterTheirTime()
    {
        using var host = Launch("""{ "fetchSeconds": 0.5 }""",
            """{ "rq_level": 3, "rq_on": true, "rq_name": "vault", "rq_record": { "a": [1, 2] }, "rq_gone": null }""");
        // The defaults have different types but are compared as text later: 5 becomes "5", 1.5f
        // becomes "1.5" and false becomes "false".
        RemoteConfigService.SetDefaultsAsync(new Dictionary<string, object> { ["rq_level"] = 5, ["rq_gone"] = 1.5f, ["rq_only_default"] = false });
        Assert.Equal(new ConfigValue("5", ValueSource.DefaultValue), RemoteConfigService.GetValue("rq_level"));

        int completedOn = -1;
        double startedAt = Time.RealtimeSinceStartup;
        var fetch = RemoteConfigService.FetchAsync(TimeSpan.FromMilliseconds(1));
        // ExecuteSynchronously asks for the continuation to run on the thread that completes the
        // task, so the recorded id tells which thread that was.
        fetch.ContinueWith(_ => completedOn = Environment.CurrentManagedThreadId, TaskContinuationOptions.ExecuteSynchronously);
        Assert.Equal(LastFetchStatus.Pending, RemoteConfigService.Info.LastFetchStatus);
        host.RunUntil(() => fetch.IsCompleted, 5, "the fetch");

        // The elapsed time is taken from the engine's clock, which the stepped frames advance, and
        // must match the configured fetchSeconds of 0.5 to within 0.05.
        Assert.Equal(0.5, Time.RealtimeSinceStartup - startedAt, 0.05);
        Assert.True(fetch.IsCompletedSuccessfully);
        Assert.NotEqual(Environment.CurrentManagedThreadId, completedOn);
        Assert.Equal(LastFetchStatus.Success, RemoteConfigService.Info.LastFetchStatus);
        Assert.Equal(WallClock.Now, RemoteConfigService.Info.FetchTime, TimeSpan.FromSeconds(0.1));
        // The fetch has succeeded with 3 for this key, yet the default 5 must still be read
        // because nothing has been activated.
        Assert.Equal("5", RemoteConfigService.GetValue("rq_level").StringValue);

        var activate = RemoteConfigService.ActivateAsync();
        host.RunUntil(() => activate.IsCompleted, 1, "the activation");
        Assert.True(Finished.ValueOf(activate));
        Assert.Equal(new ConfigValue("3", ValueSource.RemoteValue), RemoteConfigService.GetValue("rq_level"));
        Assert.True(RemoteConfigService.GetValue("rq_on").BooleanValue);
        Assert.Equal("vault", RemoteConfigService.GetValue("rq_name").StringValue);
        // A nested object comes back as its own JSON text, with the spacing it was published with.
        Assert.Equal("{ \"a\": [1, 2] }", RemoteConfigService.GetValue("rq_record").StringValue);
        // A published null does not replace a default, so 1.5 stays in force and its source is
        // still DefaultValue.
        Assert.Equal(new ConfigValue("1.5", ValueSource.DefaultValue), RemoteConfigService.GetValue("rq_gone"));
        Assert.Equal(new ConfigValue("false", ValueSource.DefaultValue), RemoteConfigService.GetValue("rq_only_default"));
        // A key with neither a published value nor a default gives empty text marked StaticValue
        // rather than an exception.
        Assert.Equal(new ConfigValue("", ValueSource.StaticValue), RemoteConfigService.GetValue("rq_unknown"));

        var again = RemoteConfigService.ActivateAsync();
        host.RunUntil(() => again.IsCompleted, 1, "the second activation");
        // The result tells whether activation changed anything; with no new fetch since the first
        // activation it is false.
        Assert.False(Finished.ValueOf(again));
    }

    [Theory]
    [InlineData("network", FetchFailureReason.Error, false)]
    [InlineData("throttled", FetchFailureReason.Throttled, false)]
    [InlineData("canceled", FetchFailureReason.Unknown, true)]
    public void AFailedFetchReportsWhyAndLeavesTheDefaultsInForce(string failure, FetchFailureReason reason, bool canceled)
    {
        // With two dollar signs only double braces interpolate, so the single braces remain part
        // of the JSON. The published level of 3 is there to prove that it does not get through.
        using var host = Launch($$"""{ "failure": "{{failure}}", "throttleSeconds": 600 }""", """{ "rq_level": 3 }""");
        RemoteConfigService.SetDefaultsAsync(new Dictionary<string, object> { ["rq_level"] = 5 });
        var fetch = RemoteConfigService.FetchAsync(TimeSpan.FromMilliseconds(1));
        host.RunUntil(() => fetch.IsCompleted, 5, "the fetch");

        // A task is either canceled or faulted, never both, so one flag per row settles both
        // checks.
        Assert.Equal(canceled, fetch.IsCanceled);
        Assert.Equal(!canceled, fetch.IsFaulted);
        var info = RemoteConfigService.Info;
        Assert.Equal(LastFetchStatus.Failure, info.LastFetchStatus);
        Assert.Equal(reason, info.LastFetchFailureReason);
        // The end of the throttling is the current wall clock plus the configured 600 seconds;
        // only the throttled row checks it.
        if (reason == FetchFailureReason.Throttled) Assert.Equal(WallClock.Now.AddSeconds(600), info.ThrottledEndTime, TimeSpan.FromSeconds(0.1));

        var activate = RemoteConfigService.ActivateAsync();
        host.RunUntil(() => activate.IsCompleted, 1, "the activation");
        Assert.False(Finished.ValueOf(activate));
        Assert.Equal(new ConfigValue("5", ValueSource.DefaultValue), RemoteConfigService.GetValue("rq_level"));
    }

    [Theory]
    [InlineData("available", DependencyStatus.Available)]
    [InlineData("missing", DependencyStatus.UnavailableMissing)]
    [InlineData("updateRequired", DependencyStatus.UnavailableUpdateRequired)]
    public void TheDependencyCheckAnswersAsConfigured(string answer, DependencyStatus status)
    {
        using var host = Launch($$"""{ "dependencies": "{{answer}}" }""");
        var check = RemoteConfigService.CheckAndFixDependenciesAsync();
        host.RunUntil(() => check.IsCompleted, 1, "the dependency check");
        Assert.Equal(status, Finished.ValueOf(check));
    }

    [Fact]
    public void PublishedValuesAreReadFromALocalServer()
    {
        // The server is declared before the host, and using declarations are disposed in reverse
        // order, so the host is gone before its server stops.
        using var server = new LoopbackServer("""{ "rq_level": 7, "rq_on": false }""");
        using var host = Launch($$"""{ "url": "{{server.Url}}" }""");
        var fetch = RemoteConfigService.FetchAsync(TimeSpan.FromMilliseconds(1));
        host.RunUntilReal(() => fetch.IsCompleted, 10, "the fetch from the local server");
        Assert.True(fetch.IsCompletedSuccessfully);
        Assert.Equal(1, server.Requests);

        var activate = RemoteConfigService.ActivateAsync();
        host.RunUntil(() => activate.IsCompleted, 1, "the activation");
        Assert.Equal(7, RemoteConfigService.GetValue("rq_level").DoubleValue);
        Assert.Equal(ValueSource.RemoteValue, RemoteConfigService.GetValue("rq_on").Source);
    }

    [Fact]
    public void TheHostAddressWinsOverTheFileAndABrokenAnswerIsAFailedFetch()
    {
        // The status is the default 200, so the request itself succeeds and the fetch has to fail
        // on the body.
        using var server = new LoopbackServer("not json");
        using var host = Launch("""{ "url": "http://127.0.0.1:9/unused" }""");
        // The host's address must win over the url in the file; the single request counted by the
        // server proves which one was used. The finally block clears the static property, or later
        // tests would fetch from a server that has stopped.
        RemoteConfigService.SourceUrl = server.Url;
        try
        {
            var fetch = RemoteConfigService.FetchAsync(TimeSpan.FromMilliseconds(1));
            host.RunUntilReal(() => fetch.IsCompleted, 10, "the fetch from the host's address");
            Assert.True(fetch.IsFaulted);
            Assert.Equal(1, server.Requests);
            Assert.Equal(FetchFailureReason.Error, RemoteConfigService.Info.LastFetchFailureReason);
        }
        finally { RemoteConfigService.SourceUrl = null; }
    }

    /// <summary>
    /// The rows cover an address outside the loopback range, a host name that is not local, and a
    /// scheme other than http.
    /// </summary>
    [Theory]
    [InlineData("http://192.0.2.10/config")]
    [InlineData("http://vaultline.example/config")]
    [InlineData("file:///etc/passwd")]
    public void OnlyLoopbackHttpAddressesAreRead(string address)
    {
        using var host = Launch($$"""{ "url": "{{address}}" }""");
        var fetch = RemoteConfigService.FetchAsync(TimeSpan.FromMilliseconds(1));
        host.RunUntilReal(() => fetch.IsCompleted, 10, "the refused fetch");
        Assert.True(fetch.IsFaulted);
        // GetBaseException unwraps the AggregateException that a faulted task carries, so the
        // message is that of the refusal itself.
        Assert.Contains("refused", fetch.Exception!.GetBaseException().Message);
    }

    [Fact]
    public void ARedirectAwayFromTheMachineIsNotFollowed()
    {
        using var server = new LoopbackServer("{}", status: 302, location: "http://192.0.2.10/config");
        using var host = Launch($$"""{ "url": "{{server.Url}}" }""");
        var fetch = RemoteConfigService.FetchAsync(TimeSpan.FromMilliseconds(1));
        host.RunUntilReal(() => fetch.IsCompleted, 10, "the redirected fetch");
        Assert.True(fetch.IsFaulted);
        // The status in the message shows that the fetch failed on the redirect answer itself, not
        // on an attempt to reach the address it points to.
        Assert.Contains("302", fetch.Exception!.GetBaseException().Message);
    }

    /// <summary>
    /// Tests that set a url or only check the dependencies leave published null.
    /// </summary>
    private static TestHost Launch(string serviceJson, string? published = null) =>
        CoreScenes.LaunchWithFiles(("remote-config-service.json", serviceJson), ("remote-config.json", published));
}
