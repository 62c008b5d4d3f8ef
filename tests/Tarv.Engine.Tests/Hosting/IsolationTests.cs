/*
 * Checks that isolated tests start with fresh static state, and that data on disk outlives such a
 * restart.
 */
namespace Tarv.Engine.Tests.Hosting;

public sealed class IsolationTests : EngineTest
{
    private static int runs;

    [IsolatedTheory]
    [InlineData("one")]
    [InlineData("another")]
    public void Each_isolated_test_finds_fresh_static_state(string name)
    {
        // Each row raises the counter and registers an asset, so with shared statics the second
        // row would find 2 and 1.
        Assert.Equal((1, 0), (++runs, Assets.Paths.Count));
        Assets.Register(name, () => name);
    }

    [IsolatedFact]
    public void Preferences_and_the_device_id_outlast_a_restart()
    {
        // The second engine gets the same folder, the one thing that links it to the first.
        var folder = DataFiles.Root;
        Preferences.SetInt("policyAccepted", 1);
        using var restarted = new IsolatedContext();
        var found = restarted.Run(() =>
        {
            using var engine = new TestEngine(folder);
            return (Preferences.GetInt("policyAccepted"), Device.UniqueId);
        });
        Assert.Equal((1, Device.UniqueId), found);
    }
}
