namespace Vaultline.Game.Tests.Platform.RemoteConfig;

/// <summary>
/// The value of a service task that the test has already driven to completion by stepping frames (the stand-ins'
/// tasks finish inside frames, so a test cannot await them). Fails when the task has not finished.
/// </summary>
internal static class Finished
{
    public static T ValueOf<T>(Task<T> task)
    {
        Assert.True(task.IsCompleted, "the task has not finished");
        return task.GetAwaiter().GetResult();
    }
}
