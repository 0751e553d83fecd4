using System.Diagnostics;
using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Tests.Storage;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Config;

/// <summary>A data folder with a source file, and the helper started against a local service over it.</summary>
public abstract class RemoteConfigTest : EngineTest
{
    private readonly TempFolder _folder = new();

    protected string DataFolder => _folder.Path;

    protected string SourcePath => _folder.File(LocalRemoteConfigService.DefaultSourceFile);

    protected void WriteSource(string json) => File.WriteAllText(SourcePath, json);

    protected LocalRemoteConfigService NewService(string? source = null, TimeSpan? timeout = null) =>
        new(DataFolder, source, timeout);

    /// <summary>A fresh helper over <paramref name="service"/>, driven by frames until its values are applied.</summary>
    protected FirebaseRemoteHelper Start(IRemoteConfigService? service, Action<FirebaseRemoteHelper>? before = null)
    {
        if (FirebaseRemoteHelper.Instance is { } old)
        {
            GameObject.Destroy(old.GameObject);
            RunFrames(1);
        }
        RemoteConfigService.DefaultInstance = service;
        var helper = new GameObject("rc").AddComponent<FirebaseRemoteHelper>();
        before?.Invoke(helper);
        helper.InitializeRemoteConfig();
        Pump(() => helper.IsResponseApplied);
        return helper;
    }

    /// <summary>Runs frames until <paramref name="done"/>, giving the worker threads real time; fails after 10 s.</summary>
    protected void Pump(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "timed out waiting for the remote config");
            RunFrames(1);
            Thread.Sleep(1);
        }
    }

    protected static T Wait<T>(Task<T> task)
    {
        Assert.True(task.Wait(TimeSpan.FromSeconds(10)), "the task did not finish");
        return task.Result;
    }

    public override void Dispose()
    {
        RemoteConfigService.DefaultInstance = null;
        Device.Reset();
        base.Dispose();
        _folder.Dispose();
    }
}
